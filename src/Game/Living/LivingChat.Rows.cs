using Wendra.Game.Data.Couples;

namespace Wendra.Game.Living;

// The messages as bubbles on their writers' sides, newest at the bottom, and the partners standing in the room.
public sealed partial class LivingChat
{
    private const string EmptyExplain = "ここは夫婦でのみ会話ができる場所です。\n現在書き込まれたコメントはありません。";
    private const int TextSize = 46;
    private const int TimeSize = 34;

    /// <summary>How wide a message's lines may be, in widths of the list.</summary>
    private const float LandscapeWrap = 0.855f;
    private const float PortraitWrap = 0.65f;

    /// <summary>A bubble is at least this wide in picture pixels, so that its time fits beside its tail.</summary>
    private const float NarrowestBubble = 130;

    private const float RowGap = 4;

    /// <summary>A partner seen in the room this recently still stands in it.</summary>
    private const int StaySeconds = 300;
    private const float FaceScale = 0.7f;

    /// <summary>The bubble pictures by side and by the writer's sex: a tail to the left, or to the right.</summary>
    private static readonly Dictionary<(int Side, bool IsMan), string> Bubbles = new()
    {
        [(-1, true)] = "wnd_chat_008",
        [(-1, false)] = "wnd_chat_009",
        [(1, true)] = "wnd_chat_010",
        [(1, false)] = "wnd_chat_011",
    };

    private GuiView? rows;
    private GUI3DTextBase? explain;

    /// <summary>The rows laid out so far from the newest, the view that holds them, and their height.</summary>
    private (int Count, GuiView? Into, float Height) built;

    /// <summary>
    /// Lays the rows out from the newest, keeping the place when an older page came. Such a page only adds rows above
    /// those shown, which stay where they stand, so only its own rows are laid out.
    /// </summary>
    private void setList()
    {
        if (list is null || rows is null)
            return;
        if (!listAddFlag || built.Into != rows || built.Count > chatLogList.Count)
        {
            rows.Clear();
            built = (0, rows, 0);
        }

        var height = built.Height;
        foreach (var (index, message) in chatLogList.Index().Skip(built.Count))
            height += AddRow(rows, index, message, height) + RowGap;
        built = (chatLogList.Count, rows, height);

        // A short log hangs from the top of the window, the newest message lowest.
        var room = list.Rows.Height - height;
        rows.Root.LocalPosition = new Vector3(0, Math.Max(0, room), 0);
        list.SetLength(height, TextSize * CommonFunc.ScaleGUI);
        if (!listAddFlag)
            list.ScrollTo(0);
        explain?.ChangeText(chatLogList.Count == 0 ? EmptyExplain : "");
        Refresh();
        setAvatar();
        CommonFunc.loadScreenIndicator(false);
    }

    /// <summary>The side of a message: +1 right, -1 left.</summary>
    public int SideOf(CoupleChatLog message, CoupleChatUserData? writer)
    {
        var side = LivingBase.IsOwnRoom
            ? writer is not null && message.userId == Player.id ? 1 : -1
            : writer is { part: PartEnum.Husband } or null ? -1 : 1;
        return positionSwap ? -side : side;
    }

    /// <summary>Adds one message's bubble above the height reached, and returns the height that it takes.</summary>
    private float AddRow(GuiView view, int index, CoupleChatLog message, float bottom)
    {
        var g = CommonFunc.ScaleGUI;
        var writer = coupleUserList.Find(user => user.userId == message.userId);
        var sex = writer?.sex ?? SexEnum.None;
        var side = SideOf(message, writer);
        var isPortrait = nowOrientationState == OrientationState.Portrait;
        var faceWidth = isPortrait ? FaceScale * Pictures.Get("parts_017").Size.X * g : 0;

        var bubbleName = Bubbles[(side, sex == SexEnum.Man)];
        var edges = AppTextureData.BordersOf(bubbleName);
        var wrap = (int)view.Width * (isPortrait ? PortraitWrap : LandscapeWrap) - faceWidth;
        var text = view.Nearer(2).Text(ChatTexts.Shown(message), TextSize, Place.Center, Anchor.LowerLeft)
            .Plain().Wrapped(wrap);
        if (message.status != BBSStateKind.None)
            text.ChangeColor(ChatTexts.Removed);
        var inner = text.Bounds.Size;
        var size = new Vector2(
            Math.Max(inner.X + (edges.Left + edges.Right) * g, NarrowestBubble * g),
            inner.Y + (edges.Bottom + edges.Top) * g);

        // The outer edge on the window's side, or beside the face upright.
        var outer = side < 0 ? faceWidth * 0.85f : view.Width - faceWidth * 0.85f;
        var corner = new Vector2(side < 0 ? outer : outer - size.X, bottom);
        var bubble = view.Nearer().Frame(bubbleName, size, Place.At(0, 0).Plus(corner.X, corner.Y), Anchor.LowerLeft);
        list!.Attach(bubble, () => OnListTap(index), () => OnListHold(index)).Named($"Message{index}");
        text.Aligned(Anchor.LowerLeft, bubble.Bounds.Min + new Vector2(edges.Left, edges.Bottom) * g);

        AddTime(view.Over(bubble).Nearer(3), message, sex, side, edges, g);
        if (isPortrait)
            AddFace(view, message, writer, side, bubble);
        return size.Y;
    }

    /// <summary>The time on a plate under the words, beside the tail; a good's heart beside it.</summary>
    private static void AddTime(GuiView bubble, CoupleChatLog message, SexEnum sex, int side, Borders edges, float g)
    {
        var inner = side < 0 ? Place.At(1, 0).Plus(-edges.Right * g, 0) : Place.At(0, 0).Plus(edges.Left * g, 0);
        var anchor = side < 0 ? Anchor.LowerRight : Anchor.LowerLeft;
        var plate = bubble.Picture(sex == SexEnum.Man ? "wnd_chat_012" : "wnd_chat_013", inner.Plus(0, 3 * g), anchor);
        bubble.Over(plate).Nearer().Text(ChatTexts.Time(message.createDttm), TimeSize, Place.Center);
        if (message.good < 1)
            return;
        var heartAt = side < 0
            ? Place.At(0, 0).Plus(plate.Bounds.Min.X - bubble.Bounds.Min.X - 4 * g, 3 * g)
            : Place.At(0, 0).Plus(plate.Bounds.Max.X - bubble.Bounds.Min.X + 4 * g, 3 * g);
        bubble.Picture("icon_030_1", heartAt, side < 0 ? Anchor.LowerRight : Anchor.LowerLeft).Named("Good");
    }

    /// <summary>Upright, the writer's face against the window's edge, level with the bubble.</summary>
    private static void AddFace(
        GuiView view, CoupleChatLog message, CoupleChatUserData? writer, int side, GuiElement bubble)
    {
        var x = side < 0 ? 0 : view.Width;
        var y = bubble.Bounds.Center.Y - view.Bounds.Min.Y;
        var anchor = side < 0 ? Anchor.MiddleLeft : Anchor.MiddleRight;
        var plate = view.Nearer().Picture("parts_017", Place.At(0, 0).Plus(x, y), anchor, FaceScale);
        view.Nearer(2).AddFace(plate, message.userId, writer?.sex ?? SexEnum.None);

        // The lamp on the face's upper corner toward the middle.
        var corner = new Vector2(side < 0 ? plate.Bounds.Max.X : plate.Bounds.Min.X, plate.Bounds.Max.Y);
        view.Nearer(4).Picture(Lamp.getTextureName(writer?.updateDttm), Place.Center, scale: 0.8f)
            .Aligned(Anchor.MiddleCenter, corner);
    }

    /// <summary>
    /// Puts the two partners in the room, each only while they have been there in the last minutes: the player on the
    /// side of their own messages.
    /// </summary>
    private void setAvatar()
    {
        var room = parentBase.interiorManager;
        (int Id, SexEnum Sex, bool Present) first = (0, SexEnum.Man, false), second = (0, SexEnum.Woman, false);
        foreach (var user in coupleUserList)
        {
            var present = user.stayDttm != DateText.None
                && DateText.Parse(user.stayDttm) >= ServerClock.Now.AddSeconds(-StaySeconds);
            var isFirst = LivingBase.IsOwnRoom ? user.userId == Player.id : user.part != PartEnum.Husband;
            if (isFirst)
                first = (user.userId, user.sex, present);
            else
                second = (user.userId, user.sex, present);
        }

        room.setInfo(first.Id, first.Sex, first.Present, second.Id, second.Sex, second.Present, false);
        if (room.userObjs is not [_, { } right, { } left])
            return;
        (right.Owner.LocalPosition, left.Owner.LocalPosition) = positionSwap == SwappedNow(right, left)
            ? (right.Owner.LocalPosition, left.Owner.LocalPosition)
            : (left.Owner.LocalPosition, right.Owner.LocalPosition);
        if (nowOrientationState == OrientationState.Portrait)
            right.Shown = left.Shown = false;

        // Either figure opens the two of them side by side.
        foreach (var figure in new[] { right, left })
            figure.OnTap(null, OnAvatarPreview);
    }

    /// <summary>Shows the husband and the wife as they were at the last answer, the husband on the left.</summary>
    private void OnAvatarPreview()
    {
        var husband = coupleUserList.Find(user => user.part == PartEnum.Husband);
        var wife = coupleUserList.Find(user => user.part != PartEnum.Husband);
        if (husband is null || wife is null)
            return;
        var preview = parentBase.avatarPreview;
        preview.setInfo(Status(husband), husband.avatar, Status(wife), wife.avatar);
        preview.setActiveState(true);

        static UserStatus Status(CoupleChatUserData user) => new() { id = user.userId, sex = user.sex };
    }

    /// <summary>Whether the first figure stands on the left now, as the room built it on the right.</summary>
    private static bool SwappedNow(GuiElement first, GuiElement second) =>
        first.Owner.LocalPosition.X < second.Owner.LocalPosition.X;
}
