/*
 * Reads a board's topics page by page and shows them as rows that can be tapped, copied and
 * watched. Reading is driven by the phase: a caller sets SetList or SetAddList, OnUpdate turns
 * that into a call while the screen is open and active, and the answer sets Update again. The
 * answer fills the topics, their writers and the owner's data, which the rows and the owner's
 * panel share. A first page then redraws the screen through Refresh, while a later page only
 * appends rows. Both ways need the list that InitView creates.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>
/// A player's own board: the owner's face and greeting on the left, and on the right an endless list of the topics
/// that the owner and their friends wrote, which fetches the next page when it is dragged to its end.
/// </summary>
public sealed partial class BBSMain(BBSBase parentBase) : GuiScreen, IGreetingHost
{
    /// <summary>
    /// SetList and SetAddList are orders that OnUpdate carries out, SetListWait means that a call
    /// is under way, and Update is the resting state, the only one in which OnListEnd asks for
    /// more.
    /// </summary>
    public enum Phase { SetList = 0, SetAddList = 1, SetListWait = 2, Update = 11 }

    private const int commentFontSize = 44;
    private const int GreetingMax = 45;
    /// <summary>
    /// Checked before a page is asked for, not after, so the list may end above it: with 95 topics
    /// held, a further page of 20 is still read and makes 115.
    /// </summary>
    private const int MaxTopics = 100;

    private readonly List<BoardTopicListInfo> BBSInfoList = [];
    private readonly List<OtherUserData> bbListUser = [];
    private Phase m_phase = Phase.Update;
    private int page;
    /// <summary>
    /// True while the server has a page after the last one read and it has not been asked for yet.
    /// </summary>
    private bool addReadLogFlag;
    private DragList? list;
    private GUI3DTextBase? explainListText;

    /// <summary>The board's owner, from the last answer.</summary>
    public UserStatus userStatus { get; } = new();

    public UserWearAvatar wearAvatar { get; } = new();

    public bool isFriendFlag { get; private set; }

    /// <summary>The greeting shown, which the greeting editor replaces at once when the owner saves one.</summary>
    public string OUserComment { get; private set; } = "";

    /// <summary>
    /// A selected id of 0 means the player's own board, so comparisons go through this property and
    /// not through the raw id.
    /// </summary>
    private int OwnerId => GameData.m_selectUserId == 0 ? Player.id : GameData.m_selectUserId;

    private bool IsOwnBoard => OwnerId == Player.id;

    protected override string LogName => "BBSMain";

    /// <summary>
    /// Only records the phase; the call itself starts in a later OnUpdate, so this may be used from
    /// taps and answers alike.
    /// </summary>
    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    protected override void InitView(GuiView view)
    {
        var screen = CommonFunc.ScreenSize;
        var area = view.Part(screen * new Vector2(0.6356f, 0.7363f), (0.3133, 0.1083), Anchor.LowerLeft);
        var front = view.AtDepth(0);
        var background = front.Picture(BoardAtlas.BoardWindow, Place.Center);
        list = DragList.Create(area.AtDepth(20), new()
        {
            Background = "parts_010_0",
            MarksOn = front.Part(area.Size, (0.3133, 0.1083), Anchor.LowerLeft),
            HoldUpdates = DragListShape.CopyHoldUpdates,
        });
        list.ReachedEnd = OnListEnd;
        // Centred on the list's area: its corner plus half its size, about (0.631, 0.476) of the
        // screen.
        explainListText = front.Text("", 56, (0.3133 + 0.6356 / 2, 0.1083 + 0.7363 / 2));
        AddOwnerArea(front.Nearer(), background);
        AddButtons(front.Nearer());
        AddKeyboard(view);
        view.Bind(setList);
    }

    protected override void OnClosed()
    {
        ownerPreview?.Destroy();
        ownerPreview = null;
    }

    protected override void OnUpdate()
    {
        // A phase set while the screen is closed or inactive is not lost; it waits here and is
        // carried out once the screen shows.
        if (!IsOpen || !Owner.ActiveSelf)
            return;
        switch (m_phase)
        {
            case Phase.SetList:
                getServerBBList(append: false);
                break;
            case Phase.SetAddList:
                getServerBBList(append: true);
                break;
        }
    }

    private void getServerBBList(bool append)
    {
        // Has to come before the call, or the following frames would find the same order and send
        // it again.
        ChangePhase(Phase.SetListWait);
        CommonFunc.loadScreenIndicator(true);
        // Pages count from 0. The answer's own page number replaces this one when it arrives.
        page = append ? page + 1 : 0;
        var fields = new Dictionary<string, object>();
        if (GameData.m_selectUserId != 0)
            fields["ouid"] = GameData.m_selectUserId;
        if (append)
            fields["p"] = page;
        Api.Call("board.topic_list", fields, answer =>
        {
            Shell.loadAndServerObjActive(false);
            Shell.loadMaskActive(false);
            ChangePhase(Phase.Update);
            // An answer without an owner section leaves the owner read before in place.
            if (answer.Section("owner") is { } owner)
            {
                UserData.setBoardOwner(owner, userStatus);
                OUserComment = userStatus.comment;
            }

            if (answer.Section("owner_avatar") is { } avatar)
                wearAvatar.Read(avatar);
            page = answer.Int("page");
            // Of 3 pages, 0 and 1 have a successor and 2 has none.
            addReadLogFlag = page < answer.Int("total_pages") - 1;
            isFriendFlag = answer.Bool("is_friend");
            // Emptied only now that the new topics are here, so a refused read leaves the old ones
            // on screen.
            if (!append)
            {
                BBSInfoList.Clear();
                bbListUser.Clear();
            }

            GameData.setBoardLog(BBSInfoList, answer["topics"]);
            GameData.setOtherUserData(bbListUser, answer["users"]);
            // Needs both lists filled, as it matches topics to writers by user id.
            BBSInfoList.Name(bbListUser, topic => topic.userId);
            if (append)
                AppendToList();
            else
                Refresh();
        }, onRefused: _ =>
        {
            CommonFunc.loadScreenIndicator(false);
            // Without this the phase would stay at SetListWait and dragging to the end would do
            // nothing more.
            ChangePhase(Phase.Update);
        }, afterError: Destinations.Title);
    }

    private void OnListEnd()
    {
        if (m_phase == Phase.Update && addReadLogFlag && BBSInfoList.Count is > 0 and < MaxTopics)
        {
            // Cleared until an answer sets it anew. If the page is refused it stays false, so the
            // end of the list does not ask again until the list is read afresh.
            addReadLogFlag = false;
            ChangePhase(Phase.SetAddList);
        }
    }

    private void setList()
    {
        if (list is null)
            return;
        list.Fill(BBSInfoList.Count, RowSize(list), 1, BuildRow, OnListReportTap);
        explainListText?.ChangeText(BBSInfoList.Count == 0 ? "書き込みがありません" : "");
    }

    /// <summary>A next page's topics come under those shown, whose rows stay as they are.</summary>
    private void AppendToList()
    {
        if (list is null)
            return;
        // The count is that of the whole list, not of the new page alone.
        list.Append(BBSInfoList.Count, RowSize(list), 1, BuildRow, OnListReportTap);
        explainListText?.ChangeText(BBSInfoList.Count == 0 ? "書き込みがありません" : "");
    }

    private static Vector2 RowSize(DragList list) =>
        (Pictures.Get(PostCard.Plate).Size * CommonFunc.ScaleGUI) with { X = list.Rows.Width };

    /// <summary>0 on the player's own board, 1 on a friend's, 2 on anyone else's; three kinds of writer each.</summary>
    private int getTopicKind(BoardTopicListInfo topic, OtherUserData? writer) =>
        3 * (IsOwnBoard ? 0 : isFriendFlag ? 1 : 2) + BoardPosts.Relation(topic.userId, writer);

    /// <summary>
    /// Kinds are 3 times the board plus the writer's relation. A friend's board gives 3 to 5, which
    /// all allow a watch; the player's own gives 0 to 2, of which 2 does not; a stranger's starts
    /// at 6 and never does.
    /// </summary>
    private static bool checkWatchIsActive(BoardTopicListInfo topic, int kind) =>
        topic.state == BBSStateKind.None && kind is 0 or 1 or 3 or 4 or 5;

    private void BuildRow(GuiView row, int index)
    {
        var topic = BBSInfoList[index];
        var writer = bbListUser.Writer(topic.userId);
        var card = row.Part(Pictures.Get(PostCard.Plate).Size * CommonFunc.ScaleGUI, Place.Center);
        card.Fill(PostCard.Plate);
        PostCard.Write(card, topic, topic.userId, writer, PostCardLayout.Row);
        // The copy area covers part of the card, so it is given the row's own tap action as well.
        list!.CopyArea(card, new Vector2(0.8f * card.Width, 0.48f * card.Height), (0.588, 0.31), topic,
            () => OnListReportTap(index)).Named($"Copy{index}");
        var front = card.Nearer(3);
        if (topic.newReply != 0)
            front.Picture("icon_035", (0.6306, 0.28));
        var watch = list!.Attach(front.Button("button_boardicon_off", (0.6964, 0.7629), null, () => { }),
            () => OnListWatchTap(index));
        // Bound to the row, so refreshing the rows is enough to change the mark without building
        // them again.
        row.Bind(() => watch.ChangeLooks(BoardWatch.Looks(topic, "button_boardicon")));
        // A topic whose writer is not among the users read shows the button whatever its state or
        // kind.
        watch.Shown = writer is null || checkWatchIsActive(topic, getTopicKind(topic, writer));
    }

    private void OnListReportTap(int index)
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info($"OnListReportTap : {index}");
        var topic = BBSInfoList[index];
        var writer = bbListUser.Writer(topic.userId);
        // The pop-up gets an empty record for an unknown writer, but the kind is worked out from
        // the null itself, as in BuildRow.
        parentBase.bbsMainListPop.setInfo(topic, writer ?? new OtherUserData(), getTopicKind(topic, writer), OwnerId,
            userStatus, isFriendFlag);
    }

    private void OnListWatchTap(int index)
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        // The toggle is given two ways to go on: redrawing the marks in place, or reading the list
        // again from its first page.
        BoardWatch.Toggle(BBSInfoList[index], setWatchUpdate, () => ChangePhase(Phase.SetList));
    }

    /// <summary>Redraws the watch marks after the topic pop-up, which holds the same records, changed one.</summary>
    public void setWatchUpdate() => list?.Rows.Refresh();
}
