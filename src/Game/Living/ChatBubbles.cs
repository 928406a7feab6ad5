using Wendra.Game.Board;
using Wendra.Game.Data.Couples;
using Wendra.Game.Interior;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Living;

/// <summary>
/// The messages as bubbles on their writers' sides, newest at the bottom, in a list dragged up to older ones. A tap on
/// a message opens it; a long press copies its words.
/// </summary>
public sealed class ChatBubbles(LivingBase scene, ChatRecords records, ChatSettingFile settings)
{
    /// <summary>The trailing breaks lift the two lines within the middle-anchored text.</summary>
    private const string EmptyExplain =
        "ここは夫婦でのみ会話ができる場所です。\n現在書き込まれたコメントはありません。\n\n\n\n\n\n\n";
    private const int TextSize = 46;

    /// <summary>
    /// How wide the words for an empty log may be over the room, in widths of the screen: the partners stand either
    /// side of them.
    /// </summary>
    private const float BetweenPartners = 0.42f;
    private const int TimeSize = 34;

    /// <summary>How wide a message's lines may be, in widths of the list.</summary>
    private const float LandscapeWrap = 0.855f;
    private const float PortraitWrap = 0.65f;

    private const float FaceScale = 0.7f;

    /// <summary>The list's window, in fractions of the screen, in landscape and upright.</summary>
    private static readonly Vector2 LandscapeList = new(0.51408f, 0.73216f);
    private static readonly Vector2 PortraitList = new(0.95f, 0.86f);

    /// <summary>
    /// The bubble pictures by whose words they hold and by the writer's sex. On a visit every message is the other's,
    /// whichever side it stands on; the swap of sides trades the pictures too.
    /// </summary>
    private static readonly Dictionary<(bool Other, bool IsMan), string> Bubbles = new()
    {
        [(true, true)] = "wnd_chat_008",
        [(true, false)] = "wnd_chat_009",
        [(false, true)] = "wnd_chat_010",
        [(false, false)] = "wnd_chat_011",
    };

    private DragList? _list;
    private GuiView? _rows;
    private Gui3DTextBase? _explain;
    private bool _isPortrait;

    /// <summary>The rows laid out so far from the newest.</summary>
    private readonly GrowingRows _built = new();

    /// <summary>The rows that the next answer lays out fade in.</summary>
    public RowsFadeIn Fade { get; } = new();

    /// <summary>Whether the list is dragged as far as its oldest message.</summary>
    public bool AtTop => _list is { MaxOffset: > 0 } && _list.Offset >= _list.MaxOffset;

    /// <summary>Makes the list's window in the view: beside the buttons, or upright over the input bar.</summary>
    public void Build(GuiView view, bool isPortrait)
    {
        _isPortrait = isPortrait;
        var window = view.Size * (isPortrait ? PortraitList : LandscapeList);
        var listArea = isPortrait
            ? view.Part(window, (0.5, 0.496))
            : view.Part(window, (0.5, 0.1077), Anchor.LowerCenter);
        _list = DragList.Create(listArea,
            new DragListShape(ListStart.Bottom) { HoldUpdates = DragListShape.CopyHoldUpdates, HoldsStill = true });
        _rows = _list.Rows.Group("Rows");
        // The words for an empty log stand half a window below the screen's middle; their trailing breaks lift them.
        // They lie on the room itself, so a white edge keeps them clear of its wallpaper and furniture.
        var middle = isPortrait ? 0.496f : 0.1077f + LandscapeList.Y / 2;
        _explain = listArea.Nearer().Text("", 56, Place.Center.Plus(0, (0.5f - middle) * view.Height - window.Y / 2))
            .Edged(Color.White);
    }

    /// <summary>Stops the list where it stands, before the screen gives way to something else.</summary>
    public void Stop() => _list?.Stop();

    /// <summary>
    /// Lays the rows out from the newest, keeping the place when an older page came. Such a page only adds rows above
    /// those shown, which stay where they stand, so only its own rows are laid out. False while no list is built.
    /// </summary>
    public bool Show()
    {
        if (_list is null || _rows is null)
            return false;
        var messages = records.Messages;
        var appended = records.Appending;
        var height = _built.Lay(_rows, messages, appended, AddRow);

        // A short log hangs from the top of the window, the newest message lowest.
        var room = _list.Rows.Height - height;
        _rows.Root.LocalPosition = new Vector3(0, Math.Max(0, room), 0);
        // A mark shows once more than a tenth of the window lies beyond its edge: the list marks 0.3 of a "row".
        _list.SetLength(height, _list.Rows.Height / 3);
        if (!appended)
            _list.ScrollTo(0);
        _explain?.ChangeText(messages.Count == 0 ? EmptyExplain : "");
        if (!_isPortrait)
            _explain?.ShrunkToFit(BetweenPartners * ScreenLayout.ScreenSize.X);
        return true;
    }

    /// <summary>Fades in the rows just laid out, if a fade waits for them.</summary>
    public void FadeIn()
    {
        if (_rows is not null)
            Fade.Take(_rows);
    }

    /// <summary>The bubble's picture: whether the words are the other's, and the writer's sex.</summary>
    public string BubbleOf(ChatLine message, CoupleChatUserData? writer)
    {
        var other = !LivingBase.IsOwnRoom || writer is null || message.UserId != Player.Id;
        return Bubbles[(other != settings.PositionSwap, writer?.Sex == Gender.Man)];
    }

    /// <summary>The side of a message: +1 right, -1 left.</summary>
    public int SideOf(ChatLine message, CoupleChatUserData? writer)
    {
        var side = LivingBase.IsOwnRoom
            ? writer is not null && message.UserId == Player.Id ? 1 : -1
            : writer is { Part: CoupleRole.Husband } or null ? -1 : 1;
        return settings.PositionSwap ? -side : side;
    }

    /// <summary>Adds one message's bubble above the height reached, and returns the height that it takes.</summary>
    private float AddRow(GuiView view, int index, ChatLine message, float bottom)
    {
        var g = ScreenLayout.GuiScale;
        var writer = records.WriterOf(message);
        var sex = writer?.Sex ?? Gender.None;
        var side = SideOf(message, writer);
        var faceWidth = _isPortrait ? FaceScale * Pictures.Get("parts_017").Size.X * g : 0;

        var bubbleName = BubbleOf(message, writer);
        var edges = AppTextureData.BordersOf(bubbleName);
        var wrap = (int)((int)view.Width * (_isPortrait ? PortraitWrap : LandscapeWrap));
        var text = view.Nearer(2).Text(ChatTexts.Shown(message), TextSize, Place.Center, Anchor.LowerLeft)
            .Plain().Wrapped(wrap);
        if (message.State != BoardStateKind.None)
            text.ChangeColor(BoardPosts.DeletedColor);
        var inner = text.Bounds.Size;
        var size = new Vector2(inner.X + (edges.Left + edges.Right) * g, inner.Y + (edges.Bottom + edges.Top) * g);

        // The outer edge on the window's side, or beside the face upright.
        var outer = side < 0 ? faceWidth * 0.85f : view.Width - faceWidth * 0.85f;
        var corner = new Vector2(side < 0 ? outer : outer - size.X, bottom);
        var bubble = view.Nearer().Frame(bubbleName, size, Place.At(0, 0).Plus(corner.X, corner.Y), Anchor.LowerLeft);
        _list!.Attach(bubble, () => OnListTap(index), () => OnListHold(index)).Named($"Message{index}");
        text.Aligned(Anchor.LowerLeft, bubble.Bounds.Min + new Vector2(edges.Left, edges.Bottom) * g);

        AddTime(view.Over(bubble).Nearer(3), message, sex, side);
        if (_isPortrait)
            AddFace(view, message, writer, side, bubble);
        return size.Y;
    }

    /// <summary>
    /// The time on a plate on the bubble's foot, a fifth of the plate inside its outer edge; a good's heart beside the
    /// plate on the inner side, their tops level.
    /// </summary>
    private static void AddTime(GuiView bubble, ChatLine message, Gender sex, int side)
    {
        var plate = bubble.Picture(sex == Gender.Man ? "wnd_chat_012" : "wnd_chat_013", Place.At(0.5, 0));
        var (pw, ph) = (plate.Width, plate.Height);
        plate.Moved(side * (bubble.Width / 2 - 0.7f * pw), ph / 2);
        var onPlate = bubble.Over(plate).Nearer();
        onPlate.Text(ChatTexts.Time(message), TimeSize, (0.46428, 0.64285));
        if (message.Good < 1)
            return;
        var heart = side < 0 ? onPlate.Picture("icon_030_1", (0.92, 1), Anchor.UpperLeft)
            : onPlate.Picture("icon_030_1", (0, 1), Anchor.UpperRight);
        heart.Named("Good");
    }

    /// <summary>Upright, the writer's face against the window's edge, level with the bubble.</summary>
    private static void AddFace(
        GuiView view, ChatLine message, CoupleChatUserData? writer, int side, GuiElement bubble)
    {
        var x = side < 0 ? 0 : view.Width;
        var y = bubble.Bounds.Center.Y - view.Bounds.Min.Y;
        var anchor = side < 0 ? Anchor.MiddleLeft : Anchor.MiddleRight;
        var plate = view.Nearer().Picture("parts_017", Place.At(0, 0).Plus(x, y), anchor, FaceScale);
        view.Nearer(2).AddFace(plate, message.UserId, writer?.Sex ?? Gender.None, writer?.Avatar.Hash ?? "");

        // The lamp on the face's upper corner toward the middle.
        var corner = new Vector2(side < 0 ? plate.Bounds.Max.X : plate.Bounds.Min.X, plate.Bounds.Max.Y);
        view.Nearer(4).Picture(Lamp.GetTextureName(writer?.UpdatedAt), Place.Center, scale: 0.8f)
            .Aligned(Anchor.MiddleCenter, corner);
    }

    private void OnListTap(int index)
    {
        var messages = records.Messages;
        if (index >= messages.Count)
            return;
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnListTap : {index}");
        var message = messages[index];
        scene.ChatListPopup.Show(message, records.WriterOf(message) ?? new(), records.Users, records.KindOf(message));
    }

    private bool OnListHold(int index) => index < records.Messages.Count && _list is not null
        && _list.CopyHeld(ChatTexts.Shown(records.Messages[index]).ReplaceLineEndings(""));
}
