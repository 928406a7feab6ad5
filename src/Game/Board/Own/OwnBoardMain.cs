using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.Game.Board.Own;

/// <summary>
/// A player's own board: the owner's face and greeting on the left, and on the right an endless list of the topics
/// that the owner and their friends wrote, which fetches the next page when it is dragged to its end.
/// </summary>
public sealed partial class OwnBoardMain(BoardBase parentBase) : PagedScreen, IGreetingHost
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

    /// <summary>Redraws the watch marks after the topic pop-up, which holds the same records, changed one.</summary>
    public void RefreshRows() => _list?.Rows.Refresh();
}
