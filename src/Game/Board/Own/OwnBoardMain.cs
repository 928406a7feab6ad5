using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;
using Wendra.Game.Friend;
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Board.Own;

/// <summary>
/// A player's own board: the owner's face and greeting on the left, and on the right an endless list of the topics
/// that the owner and their friends wrote, which fetches the next page when it is dragged to its end.
/// </summary>
public sealed class OwnBoardMain(BoardBase parentBase) : PagedScreen, IGreetingHost
{
    /// <summary>The greeting's size, under the owner's face; the board lesson's copy writes its own alike.</summary>
    public const int CommentFontSize = 44;

    private const int GreetingMax = 45;
    private const int MaxTopics = 100;

    private readonly List<BoardTopicListInfo> _bbsInfoList = [];
    private readonly List<OtherUser> _bbListUser = [];
    private int _page;
    private bool _hasMorePages;
    private DragList? _list;
private Gui3DTextBase? _explainListText;

    private Gui3DTextBase? _comment;
    private Gui3DTextBase? _commentContinue;
    private Gui3DTextureBase? _greetingButton;
    private KeyboardField? _keyBoard;
    private PopupProfile? _ownerPreview;

    /// <summary>The board's owner, from the last answer.</summary>
    public UserStatus UserStatus { get; } = new();

    public UserWearAvatar WearAvatar { get; private set; } = new();

    public bool IsFriend { get; private set; }

    /// <summary>The greeting shown, which the greeting editor replaces at once when the owner saves one.</summary>
    public string ShownGreeting { get; private set; } = "";

    private int OwnerId => GameData.Navigation.SelectUserId == 0 ? Player.Id : GameData.Navigation.SelectUserId;

    private bool IsOwnBoard => OwnerId == Player.Id;

    protected override string LogName => "BBSMain";

    /// <summary>
    /// The board's window in front and the list of its threads, which the board lesson's copy lays out alike; only
    /// a list whose rows are <paramref name="copied"/> by a long press waits the copy's shorter hold.
    /// </summary>
    public static BoardWindow AddWindow(GuiView view, bool copied)
    {
        var screen = ScreenLayout.ScreenSize;
        var area = view.Part(screen * new Vector2(0.6356f, 0.7363f), (0.3133, 0.1083), Anchor.LowerLeft);
        var front = view.AtDepth(0);
        var background = front.Picture(BoardAtlas.BoardWindow, Place.Center);
        var shape = new DragListShape
        {
            Background = "parts_010_0",
            MarksOn = front.Part(area.Size, (0.3133, 0.1083), Anchor.LowerLeft),
        };
        var list = DragList.Create(
            area.AtDepth(20), copied ? shape with { HoldUpdates = DragListShape.CopyHoldUpdates } : shape);
        return new(front, background, list);
    }

    /// <summary>
    /// The owner's name plate at the top of the board's window and the frame of their face under it, which the board
    /// lesson's copy lays out alike; returns the frame.
    /// </summary>
    public static Gui3DTextureBase AddOwnerPlate(GuiView front, Gui3DTextureBase background, Func<string> ownerName)
    {
        var (bW, bH) = (background.Width, background.Height);
        var plate = front.Picture(BoardAtlas.BoardPlate, (0, 1), Anchor.UpperLeft);
        front.Over(plate).Nearer().Text(() => $"{ownerName()}の掲示板", 42, Place.At(0.47, 0.5)).Plain()
            .ShrunkToFit(0.85f * plate.Width);
        var size = new Vector2(0.2471f * bW, 0.2471f * bW * 175 / 156);
        var frame = front.Picture("parts_owner_face", Place.Center).Sized(size)
            .Aligned(Anchor.MiddleLeft, front.Point(Place.At(0.0521, 0.3791).Plus(0, 0.23275f * bH)));
        // The rim lies over the figure, whose feet reach the foot of the frame.
        front.Over(frame).Nearer(FriendUserPopup.FrameLift).Picture("parts_owner_rim", Place.Center).Sized(size);
        return frame;
    }

    /// <summary>Where the owner's greeting starts, its upper left corner, under their face.</summary>
    public static Place GreetingCorner(Gui3DTextureBase background) =>
        Place.At(0.0551, 0.3625).Plus(0.005f * background.Width, -0.015f * background.Height);

    /// <summary>Shows a greeting; a long one is cut with "続きを見る", and then a visitor may open it.</summary>
    public void SetComment(string target)
    {
        ShownGreeting = target;
        if (_comment is null || _commentContinue is null || _greetingButton is null)
            return;
        var text = (target ?? "").Replace("\n", "");
        if (text == "")
            text = CommonTexts.DefaultGreeting;
        var cut = text.Length > GreetingMax;
        _commentContinue.Shown = cut;
        _greetingButton.Shown = cut || IsOwnBoard;
        _comment.ChangeText(cut ? TextCutting.CutToUnits(text, GreetingMax) + "…" : text);
        // The greeting's lines end at the panel's edge, so a closing stop takes its character down with it.
        _comment.Wrapped(
            0.2441f * Pictures.Get(BoardAtlas.BoardWindow).Size.X * ScreenLayout.GuiScale, stopsHang: false);
    }

    /// <summary>Redraws the watch marks after the topic pop-up, which holds the same records, changed one.</summary>
    public void RefreshRows() => _list?.Rows.Refresh();

    void IGreetingHost.GreetingChanged(string comment)
    {
        UserStatus.Comment = comment;
        SetComment(comment);
    }

    protected override void InitView(GuiView view)
    {
        var (front, background, list) = AddWindow(view, copied: true);
        _list = list;
        _list.ReachedEnd = OnListEnd;
        _explainListText = front.Text("", 56, (0.3133 + 0.6356 / 2, 0.1083 + 0.7363 / 2));
        AddOwnerArea(front.Nearer(), background);
        AddButtons(front.Nearer());
        AddKeyboard(view);
        view.Bind(() => ShowTopics(append: false));
    }

    protected override void OnClosed()
    {
        _ownerPreview?.Destroy();
        _ownerPreview = null;
    }

    protected override void OnUpdate()
    {
        if (!IsOpen || !Owner.ActiveSelf)
            return;
        ReadWhenAsked();
    }

    protected override void Read(bool append)
    {
        ChangePhase(Phase.SetListWait);
        SceneChanges.LoadScreenIndicator(true);
        _page = append ? _page + 1 : 0;
        var request = new TopicListRequest(
            OwnerId: GameData.Navigation.SelectUserId != 0 ? GameData.Navigation.SelectUserId : null,
            Page: append ? _page : null);
        Api.Call(Calls.BoardTopicList, request, answer =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.Loading.LoadMaskActive(false);
            ChangePhase(Phase.Update);
            if (answer.Owner is { } owner)
            {
                (UserStatus.Id, UserStatus.Name, UserStatus.Sex) = (owner.UserId, owner.Name, (Gender)owner.Sex);
                // An owner sent without a greeting has the beginner's, which the greeting editor shows too.
                UserStatus.Comment = owner.Comment ?? CommonTexts.DefaultGreeting;
                ShownGreeting = UserStatus.Comment;
            }

            if (answer.OwnerAvatar is { } avatar)
                WearAvatar = UserWearAvatar.From(avatar);
            _page = answer.Page ?? 0;
            _hasMorePages = _page < (answer.TotalPages ?? 0) - 1;
            IsFriend = answer.IsFriend ?? false;
            if (!append)
            {
                _bbsInfoList.Clear();
                _bbListUser.Clear();
            }

            BoardPosts.ReadPage(answer, _bbsInfoList, _bbListUser);
            if (append)
                ShowTopics(append: true);
            else
                Refresh();
        }, onRefused: _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            ChangePhase(Phase.Update);
        }, afterError: Destinations.Title);
    }

    private void OnListEnd()
    {
        if (IsAtRest && _hasMorePages && _bbsInfoList.Count is > 0 and < MaxTopics)
        {
            _hasMorePages = false;
            ChangePhase(Phase.SetAddList);
        }
    }

    /// <summary>
    /// Builds every row from the top; or, for a next page's topics, only theirs under those shown, whose rows stay as
    /// they are.
    /// </summary>
    private void ShowTopics(bool append)
    {
        if (_list is null)
            return;
        if (append)
            _list.Append(_bbsInfoList.Count, PostCard.RowSize(_list.Rows.Width), 1, BuildRow, OnListReportTap);
        else
            _list.Fill(_bbsInfoList.Count, PostCard.RowSize(_list.Rows.Width), 1, BuildRow, OnListReportTap);
        _explainListText?.ChangeText(_bbsInfoList.Count == 0 ? BoardPosts.NothingWritten : "");
    }

    /// <summary>0 on the player's own board, 1 on a friend's, 2 on anyone else's; three kinds of writer each.</summary>
    private int GetTopicKind(BoardTopicListInfo topic, OtherUser? writer) =>
        3 * (IsOwnBoard ? 0 : IsFriend ? 1 : 2) + BoardPosts.Relation(topic.UserId, writer);

    private static bool CheckWatchIsActive(BoardTopicListInfo topic, int kind) =>
        topic.State == BoardStateKind.None && kind is 0 or 1 or 3 or 4 or 5;

    private void BuildRow(GuiView row, int index)
    {
        var topic = _bbsInfoList[index];
        var writer = _bbListUser.Writer(topic.UserId);
        var card = PostCard.Add(row, Place.Center, topic, topic.UserId, writer, PostCardLayout.Row);
        _list!.CopyArea(card, new Vector2(0.8f * card.Width, 0.48f * card.Height), (0.588, 0.31), topic,
            () => OnListReportTap(index)).Named($"Copy{index}");
        var front = card.Nearer(3);
        if (topic.NewReply != 0)
            front.Picture("icon_035", (0.6306, 0.28));
        var watch = _list!.Attach(front.Button("button_boardicon_off", (0.6964, 0.7629), null, () => { }),
            () => OnListWatchTap(index));
        row.Bind(() => watch.ChangeLooks(BoardWatch.Looks(topic, "button_boardicon")));
        watch.Shown = writer is null || CheckWatchIsActive(topic, GetTopicKind(topic, writer));
    }

    private void OnListReportTap(int index)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"OnListReportTap : {index}");
        var topic = _bbsInfoList[index];
        var writer = _bbListUser.Writer(topic.UserId);
        parentBase.OwnBoardMainListPopup.SetInfo(topic, writer ?? new OtherUser(), GetTopicKind(topic, writer), OwnerId,
            UserStatus, IsFriend);
    }

    private void OnListWatchTap(int index)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        BoardWatch.Toggle(_bbsInfoList[index], RefreshRows, () => ChangePhase(Phase.SetList));
    }

    private void AddOwnerArea(GuiView front, Gui3DTextureBase background)
    {
        var bW = background.Width;
        var bH = background.Height;
        var frame = AddOwnerPlate(front, background, () => UserStatus.Name);
        frame.Named("ownerFrame").OnTap(null, OnOwnerAvatar);
        var figure = AvatarFigure.Add(front, frame, "ava_white");
        figure.Face.Named("ownerAvatar");
        front.Bind(() =>
        {
            if (UserStatus.Id != 0)
                figure.Show(UserStatus.Id, UserStatus.Sex, WearAvatar);
        });
        _comment = front.Text("", CommentFontSize, GreetingCorner(background), Anchor.UpperLeft).Plain();
        _commentContinue = front.Text("続きを見る", 40, Place.At(0.2981, 0.1083).Plus(-0.005f * bW, 0.005f * bH),
            Anchor.LowerRight).Hidden();
        // Stretching goes about the centre, so the area is set on its corner once it has its size.
        var greetingArea = front.Over(background).Nearer();
        Place greetingCorner = (0.0551, 0.1125);
        _greetingButton = greetingArea.Picture("null", greetingCorner, Anchor.LowerLeft)
            .Sized(new Vector2(0.2417f * bW, 0.2479f * bH))
            .Aligned(Anchor.LowerLeft, greetingArea.Point(greetingCorner))
            .Named("greetingBtn").OnTap("tap", OnGreeting);
        front.Bind(() => SetComment(ShownGreeting));
    }

    /// <summary>The owner on the whole screen, with what they wear.</summary>
    private void OnOwnerAvatar()
    {
        if (UserStatus.Id == 0)
            return;
        _ownerPreview ??= new PopupProfile();
        _ownerPreview.SetInfo(UserStatus, WearAvatar);
        _ownerPreview.ShowAlone();
    }

    private void AddButtons(GuiView buttons)
    {
        var friend = buttons.Button("button_295", (1, 1), "tap", Destinations.OwnFriends, Anchor.UpperRight);
        var farmPlace = buttons.Over(friend).Picture("button_096_0", (0, 1), Anchor.UpperRight).Hidden();
        var fixedButton = buttons.Button("button_166", (1, 1), "tap", OnFixedPhrase, Anchor.UpperRight)
            .LeadsTo(BoardDefineText.Opening);
        var write = buttons.Button("button_056", (1, 1), "tap", OnWrite, Anchor.UpperRight);
        var update = buttons.Button("button_055", (1, 1), "tap", () => ChangePhase(Phase.SetList), Anchor.UpperRight);
        var profile = buttons.Button("button_091", (1, 1), "tap", () => Destinations.Profile(OwnerId),
            Anchor.UpperRight);
        buttons.Bind(() =>
        {
            var mayWrite = IsOwnBoard || IsFriend;
            (friend.Shown, write.Shown, fixedButton.Shown) = (mayWrite, mayWrite, mayWrite);
            // The profile button is wider than the farm's place that it takes, so the row goes on from its left
            // edge. Each button keeps its place in the row when those to its right are hidden.
            profile.Aligned(Anchor.UpperRight, farmPlace.Bounds.Max);
            var left = profile.Bounds.Min.X;
            foreach (var button in new[] { fixedButton, write, update })
            {
                button.Aligned(Anchor.UpperRight, new Vector2(left, profile.Bounds.Max.Y));
                left = button.Bounds.Min.X;
            }

            if (!mayWrite)
                profile.Aligned(Anchor.UpperRight, friend.Bounds.Max);
        });
    }

    private void OnGreeting()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.OwnBoardGreeting.SetInfo(UserStatus.Id, UserStatus.Comment, this);
    }

    private void OnFixedPhrase() => parentBase.BoardDefineText.SetInfo(Owner, () => ChangePhase(Phase.SetList));

    private void AddKeyboard(GuiView view)
    {
        _keyBoard = KeyboardField.Create(view, OnKeyboardText);
        _keyBoard.WhenCanceled = CanceledText.Reopened;
        _keyBoard.Closed = () => ShortMenuFunc.SetShortMenuActive(true);
    }

    private void OnWrite()
    {
        if (_keyBoard is not { IsOpen: false } keyboard)
            return;
        ShortMenuFunc.SetShortMenuActive(false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string typed)
    {
        if (KeyboardField.OneLine(typed) is not { } text)
            return;

        RequestPostTopic(text);
    }

    private void RequestPostTopic(string text)
    {
        SceneChanges.LoadScreenIndicator(true);
        if (GameData.Navigation.SelectUserId == 0 || GameData.Navigation.SelectUserId == Player.Id)
            GameData.Navigation.SelectUserId = Player.Id;
        Api.Call(Calls.BoardPostTopic, new(OwnerId: GameData.Navigation.SelectUserId, Text: text), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            ChangePhase(Phase.SetList);
            BoardReward.Report(answer, parentBase.MarriageLevelUpPopup);
        }, onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () => ChangePhase(Phase.SetList));
    }
}
