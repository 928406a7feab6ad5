using Wendra.Game.Data.Couples;
using Wendra.Game.Interior;

namespace Wendra.Game.Living;

// The messages as bubbles on their writers' sides, newest at the bottom, and the partners standing in the room.
public sealed partial class LivingChat
{
    /// <summary>The trailing breaks lift the two lines within the middle-anchored text.</summary>
    private const string EmptyExplain =
        "ここは夫婦でのみ会話ができる場所です。\n現在書き込まれたコメントはありません。\n\n\n\n\n\n\n";
    private const int TextSize = 46;
    private const int TimeSize = 34;

    /// <summary>How wide a message's lines may be, in widths of the list.</summary>
    private const float LandscapeWrap = 0.855f;
    private const float PortraitWrap = 0.65f;

    /// <summary>A partner seen in the room this recently still stands in it.</summary>
    private const int StaySeconds = 300;
    private const float FaceScale = 0.7f;

    /// <summary>The touch over a figure is this part of it, raised by a quarter of its height.</summary>
    private const float PreviewAreaScale = 0.4f;
    private const float PreviewAreaLift = 0.25f;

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

    private readonly RowsFadeIn _rowsFade = new();
    private GuiView? _rows;
    private GUI3DTextBase? _explain;

    /// <summary>The touches over the two figures, made with the view.</summary>
    private GUI3DTextureBase[] _previewAreas = [];

    /// <summary>The rows laid out so far from the newest, the view that holds them, and their height.</summary>
    private (int Count, GuiView? Into, float Height) _built;

    /// <summary>
    /// Lays the rows out from the newest, keeping the place when an older page came. Such a page only adds rows above
    /// those shown, which stay where they stand, so only its own rows are laid out.
    /// </summary>
    private void SetList()
    {
        if (_list is null || _rows is null)
            return;
        if (!_listAddFlag || _built.Into != _rows || _built.Count > ChatLogList.Count)
        {
            _rows.Clear();
            _built = (0, _rows, 0);
        }

        var height = _built.Height;
        foreach (var (index, message) in ChatLogList.Index().Skip(_built.Count))
            height += AddRow(_rows, index, message, height);
        _built = (ChatLogList.Count, _rows, height);

        // A short log hangs from the top of the window, the newest message lowest.
        var room = _list.Rows.Height - height;
        _rows.Root.LocalPosition = new Vector3(0, Math.Max(0, room), 0);
        // A mark shows once more than a tenth of the window lies beyond its edge: the list marks 0.3 of a "row".
        _list.SetLength(height, _list.Rows.Height / 3);
        if (!_listAddFlag)
            _list.ScrollTo(0);
        _explain?.ChangeText(ChatLogList.Count == 0 ? EmptyExplain : "");
        Refresh();
        SetAvatar();
        _rowsFade.Take(_rows);
        SceneChanges.LoadScreenIndicator(false);
    }

    /// <summary>The bubble's picture: whether the words are the other's, and the writer's sex.</summary>
    public string BubbleOf(CoupleChatLog message, CoupleChatUserData? writer)
    {
        var other = !LivingBase.IsOwnRoom || writer is null || message.UserId != Player.Id;
        return Bubbles[(other != PositionSwap, writer?.Sex == Gender.Man)];
    }

    /// <summary>The side of a message: +1 right, -1 left.</summary>
    public int SideOf(CoupleChatLog message, CoupleChatUserData? writer)
    {
        var side = LivingBase.IsOwnRoom
            ? writer is not null && message.UserId == Player.Id ? 1 : -1
            : writer is { Part: CoupleRole.Husband } or null ? -1 : 1;
        return PositionSwap ? -side : side;
    }

    /// <summary>Adds one message's bubble above the height reached, and returns the height that it takes.</summary>
    private float AddRow(GuiView view, int index, CoupleChatLog message, float bottom)
    {
        var g = ScreenLayout.ScaleGUI;
        var writer = CoupleUserList.Find(user => user.UserId == message.UserId);
        var sex = writer?.Sex ?? Gender.None;
        var side = SideOf(message, writer);
        var isPortrait = NowOrientationState == OrientationState.Portrait;
        var faceWidth = isPortrait ? FaceScale * Pictures.Get("parts_017").Size.X * g : 0;

        var bubbleName = BubbleOf(message, writer);
        var edges = AppTextureData.BordersOf(bubbleName);
        var wrap = (int)((int)view.Width * (isPortrait ? PortraitWrap : LandscapeWrap));
        var text = view.Nearer(2).Text(ChatTexts.Shown(message), TextSize, Place.Center, Anchor.LowerLeft)
            .Plain().Wrapped(wrap);
        if (message.Status != BBSStateKind.None)
            text.ChangeColor(ChatTexts.Removed);
        var inner = text.Bounds.Size;
        var size = new Vector2(inner.X + (edges.Left + edges.Right) * g, inner.Y + (edges.Bottom + edges.Top) * g);

        // The outer edge on the window's side, or beside the face upright.
        var outer = side < 0 ? faceWidth * 0.85f : view.Width - faceWidth * 0.85f;
        var corner = new Vector2(side < 0 ? outer : outer - size.X, bottom);
        var bubble = view.Nearer().Frame(bubbleName, size, Place.At(0, 0).Plus(corner.X, corner.Y), Anchor.LowerLeft);
        _list!.Attach(bubble, () => OnListTap(index), () => OnListHold(index)).Named($"Message{index}");
        text.Aligned(Anchor.LowerLeft, bubble.Bounds.Min + new Vector2(edges.Left, edges.Bottom) * g);

        AddTime(view.Over(bubble).Nearer(3), message, sex, side);
        if (isPortrait)
            AddFace(view, message, writer, side, bubble);
        return size.Y;
    }

    /// <summary>
    /// The time on a plate on the bubble's foot, a fifth of the plate inside its outer edge; a good's heart beside the
    /// plate on the inner side, their tops level.
    /// </summary>
    private static void AddTime(GuiView bubble, CoupleChatLog message, Gender sex, int side)
    {
        var plate = bubble.Picture(sex == Gender.Man ? "wnd_chat_012" : "wnd_chat_013", Place.At(0.5, 0));
        var (pw, ph) = (plate.Width, plate.Height);
        plate.Moved(side * (bubble.Width / 2 - 0.7f * pw), ph / 2);
        var onPlate = bubble.Over(plate).Nearer();
        onPlate.Text(ChatTexts.Time(message.CreateDttm), TimeSize, (0.46428, 0.64285));
        if (message.Good < 1)
            return;
        var heart = side < 0 ? onPlate.Picture("icon_030_1", (0.92, 1), Anchor.UpperLeft)
            : onPlate.Picture("icon_030_1", (0, 1), Anchor.UpperRight);
        heart.Named("Good");
    }

    /// <summary>Upright, the writer's face against the window's edge, level with the bubble.</summary>
    private static void AddFace(
        GuiView view, CoupleChatLog message, CoupleChatUserData? writer, int side, GuiElement bubble)
    {
        var x = side < 0 ? 0 : view.Width;
        var y = bubble.Bounds.Center.Y - view.Bounds.Min.Y;
        var anchor = side < 0 ? Anchor.MiddleLeft : Anchor.MiddleRight;
        var plate = view.Nearer().Picture("parts_017", Place.At(0, 0).Plus(x, y), anchor, FaceScale);
        view.Nearer(2).AddFace(plate, message.UserId, writer?.Sex ?? Gender.None, writer?.Avatar.Hash ?? "");

        // The lamp on the face's upper corner toward the middle.
        var corner = new Vector2(side < 0 ? plate.Bounds.Max.X : plate.Bounds.Min.X, plate.Bounds.Max.Y);
        view.Nearer(4).Picture(Lamp.GetTextureName(writer?.UpdateDttm), Place.Center, scale: 0.8f)
            .Aligned(Anchor.MiddleCenter, corner);
    }

    /// <summary>
    /// Puts the two partners in the room, each only while they have been there in the last minutes: the player on the
    /// side of their own messages. Upright, the room shows nobody.
    /// </summary>
    private void SetAvatar()
    {
        var room = parentBase.InteriorManager;
        var figures = room.View.UserObjs is [_, { } right, { } left] ? new[] { right, left } : [];
        var isPortrait = NowOrientationState == OrientationState.Portrait;
        foreach (var figure in figures)
            figure.Shown = !isPortrait;
        foreach (var area in _previewAreas)
            area.Shown = !isPortrait;
        if (isPortrait)
            return;

        (int Id, Gender Sex, bool Present) first = (0, Gender.Man, false), second = (0, Gender.Woman, false);
        foreach (var user in CoupleUserList)
        {
            var present = user.StayDttm != DateText.None
                && DateText.Parse(user.StayDttm) >= ServerClock.Now.AddSeconds(-StaySeconds);
            var isFirst = LivingBase.IsOwnRoom ? user.UserId == Player.Id : user.Part != CoupleRole.Husband;
            if (isFirst)
                first = (user.UserId, user.Sex, present);
            else
                second = (user.UserId, user.Sex, present);
        }

        room.SetInfo(first.Id, first.Sex, first.Present, second.Id, second.Sex, second.Present, false);
        if (figures is not [var one, var two])
            return;
        (one.Owner.LocalPosition, two.Owner.LocalPosition) = PositionSwap == SwappedNow(one, two)
            ? (one.Owner.LocalPosition, two.Owner.LocalPosition)
            : (two.Owner.LocalPosition, one.Owner.LocalPosition);
        if (CoupleUserList.Count < 2)
            return;

        // A touch over the upper body of each figure that is drawn opens the two of them side by side.
        foreach (var (area, figure) in _previewAreas.Zip(figures))
        {
            var size = figure.Bounds.Size;
            area.Sized(PreviewAreaScale * size)
                .Aligned(Anchor.MiddleCenter, figure.Bounds.Center + new Vector2(0, PreviewAreaLift * size.Y));
            area.Shown = figure.Shown;
        }
    }

    /// <summary>Shows the husband and the wife as they were at the last answer, the husband on the left.</summary>
    private void OnAvatarPreview()
    {
        var husband = CoupleUserList.Find(user => user.Part == CoupleRole.Husband);
        var wife = CoupleUserList.Find(user => user.Part != CoupleRole.Husband);
        if (husband is null || wife is null)
            return;
        var preview = parentBase.AvatarPreview;
        preview.SetInfo(Status(husband), husband.Avatar, Status(wife), wife.Avatar);
        preview.SetActiveState(true);

        static UserStatus Status(CoupleChatUserData user) => new() { Id = user.UserId, Sex = user.Sex };
    }

    /// <summary>Whether the first figure stands on the left now, as the room built it on the right.</summary>
    private static bool SwappedNow(GuiElement first, GuiElement second) =>
        first.Owner.LocalPosition.X < second.Owner.LocalPosition.X;
}
