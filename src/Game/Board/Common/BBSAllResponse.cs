/*
 * Runs a thread screen by phases. Open stores the thread's values and sets SetList; OnUpdate acts
 * on SetList or SetAddList, and getServerReplyList moves to SetListWait before it asks the server.
 * The answer sets Update, fills the list and refreshes, which rebuilds the head post. The head
 * post, replies and writers live in the ThreadRecords object, and the drawing and tap code reads
 * them through BBSInfo, BBSInfoList and bbListUser. Taps lead to a popup, a profile or another
 * screen.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>
/// A thread of the common board: its head post above a list of replies, the newest first, which fetches older ones
/// when it is dragged to its end; and the reply keyboard.
/// </summary>
public sealed partial class BBSAllResponse(BBSBase parentBase) : GuiScreen
{
    /// <summary>
    /// SetList and SetAddList are requests that OnUpdate picks up, SetListWait means an answer is
    /// pending, and Update is the resting state, in which OnListEnd may ask for more.
    /// </summary>
    public enum Phase { SetList = 0, SetAddList = 1, SetListWait = 2, Update = 4 }

    private const float ListDepth = 20;

    private readonly ThreadRecords thread = new(AppDefine.USER_WRITER_CHAT_TOPIC_MAX, BBSKind.All);
    private Phase m_phase = Phase.Update;
    private int topicIdx;
    private int m_genre;
    /// <summary>
    /// Serves one load: getServerReplyList takes the value and clears it, so later loads do not ask
    /// for a fresh read unless setInfo sets it again.
    /// </summary>
    private bool m_refresh;
    private bool firstView;
    private DragList? list;
    private GuiView? head;
    private GUI3DTextBase? explainListText;

    /// <summary>Opens a thread and loads it; a new thread asks to be read afresh.</summary>
    public void Open(int topic, int genre, bool firstViewFlag, bool refresh)
    {
        setActive(true);
        setInfo(topic, genre, firstViewFlag, refresh);
        // The phase is set last, because the load it starts reads the topicIdx and m_refresh
        // stored by setInfo.
        ChangePhase(Phase.SetList);
    }

    public void setInfo(int topic, int genre, bool firstViewFlag, bool refresh)
    {
        (topicIdx, m_genre, firstView, m_refresh) = (topic, genre, firstViewFlag, refresh);
        Refresh();
    }

    protected override string LogName => "BBSAllResponse";

    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    protected override void InitView(GuiView view)
    {
        thread.Clear();
        var front = view.AtDepth(0);
        front.Picture("wnd_thread_002", Place.Center);
        var area = view.Part(CommonFunc.ScreenSize * new Vector2(0.93926f, 0.59062f), (0.0308, 0.0843),
            Anchor.LowerLeft);
        list = DragList.Create(area.AtDepth(ListDepth), new()
        {
            Background = "parts_050",
            MarksOn = front.Part(area.Size, (0.0308, 0.0843), Anchor.LowerLeft),
            HoldUpdates = DragListShape.CopyHoldUpdates,
        });
        list.ReachedEnd = OnListEnd;
        // The height is the middle of the list area: 0.0843 + 0.59062 / 2 = 0.37961.
        explainListText = front.Text("", 56, (0.5, 0.0843 + 0.59062 / 2));
        var plate = Pictures.Get(ThreadPost.Plate).Size * CommonFunc.ScaleGUI;
        // Keeps the plate's proportions at the list's width: a plate of 1000 by 200 over a width
        // of 900 gives a height of 180. setList sizes its rows by the same rule.
        var headSize = new Vector2(area.Width, area.Width * plate.Y / plate.X);
        // The head post reaches a little down over the list's top edge.
        var headFoot = Place.At(0.5, 0.0843 + 0.59062).Plus(0, -0.0781f * headSize.Y);
        // The head has a group of its own, so that BuildHead can clear and redraw it without
        // touching the buttons.
        head = front.Nearer().Part(headSize, headFoot, Anchor.LowerCenter).Group("Head");
        AddButtons(front.Nearer());
        AddKeyboard(view);
        view.Bind(() =>
        {
            if (head is not null)
                BuildHead(head);
        });
    }

    protected override void OnUpdate()
    {
        // A phase set while the screen is closed stays pending until an update finds it open.
        if (!IsOpen)
            return;
        switch (m_phase)
        {
            case Phase.SetList:
                getServerReplyList(append: false);
                break;
            case Phase.SetAddList:
                getServerReplyList(append: true);
                break;
        }
    }

    private void AddButtons(GuiView buttons)
    {
        buttons.Button("button_boardtop", (0.0554, 0.9306), "tap", () => GoTo(parentBase.bbsAllFirstList));
        buttons.Button("button_boardwatch", (0.1454, 0.9306), "tap", () => GoTo(parentBase.bbsAllWatchList));
        var board = buttons.Button("button_boardrist", (0.2354, 0.9306), "tap", () => GoTo(parentBase.bbsAllThread));
        buttons.Bind(() => board.Shown = !firstView);
        buttons.Button("button_cmd_008", (0.4075, 0.9406), "tap", () => ChangePhase(Phase.SetList));
        buttons.Button("button_cmd_016", (0.5352, 0.9406), "tap", OnWrite);
        buttons.Button("button_cmd_011", (0.6619, 0.9406), "tap",
            () => parentBase.bbsDefineText.setInfo(Owner, () => ChangePhase(Phase.SetList)))
            .LeadsTo(BBSDefineText.Opening);
        buttons.Button("button_cmd_012", (0.7887, 0.9406), "tap", Destinations.OwnFarm);
        buttons.Button("button_295", (0.9146, 0.9406), "tap", Destinations.Friends);
    }

    private void GoTo(BBSAllMainBase screen)
    {
        CommonFunc.loadScreenIndicator(true);
        // The target is shown and told to load before this screen is switched off.
        screen.setActive(true);
        screen.ChangePhase(BBSAllMainBase.Phase.SetList);
        setActive(false);
    }

    private void getServerReplyList(bool append)
    {
        // Leaving SetList or SetAddList before the request keeps the next update from sending the
        // same request again.
        ChangePhase(Phase.SetListWait);
        var refresh = m_refresh;
        m_refresh = false;
        thread.Load(topicIdx, append, refresh, () =>
        {
            ChangePhase(Phase.Update);
            // An older page keeps the scroll position, so the reader stays in place; a full reload
            // does not. On failure the phase returns to Update and the drawn rows stay.
            setList(keepOffset: append);
            Refresh();
        }, _ => ChangePhase(Phase.Update));
    }

    private void BuildHead(GuiView post)
    {
        // The binding runs this again on a refresh, so the earlier drawing must go first or the
        // posts would pile up.
        post.Clear();
        // An idx of 0 stands for no thread loaded, and the head stays empty.
        if (BBSInfo.idx == 0)
            return;
        post.Fill(ThreadPost.Plate).Named("topBase").OnTap(null, OnListTopicTap);
        var writer = bbListUser.Writer(BBSInfo.writeUserId);
        var face = ThreadPost.Write(post, BBSInfo, BBSInfo.writeUserId, writer, m_genre);
        face.OnTap(null, () => OnUserTap(BBSInfo.writeUserId));
        CopyArea(post, BBSInfo, OnListTopicTap).Named("topCopy");
    }

    private void setList(bool keepOffset)
    {
        if (list is null)
            return;
        var plate = Pictures.Get(ThreadPost.Plate).Size * CommonFunc.ScaleGUI;
        var row = new Vector2(list.Rows.Width, list.Rows.Width * plate.Y / plate.X);
        list.Fill(BBSInfoList.Count, row, 1, (cell, index) =>
        {
            var reply = BBSInfoList[index];
            cell.Fill(ThreadPost.Plate);
            var face = ThreadPost.Write(cell, reply, reply.writeUserId, bbListUser.Writer(reply.writeUserId));
            list.Attach(face, () => OnUserTap(reply.writeUserId));
            // The copy area covers part of the row, so its short tap is given the same handler as
            // the row itself.
            CopyArea(cell, reply, () => OnListReportTap(index)).Named($"Copy{index}");
        }, OnListReportTap, keepOffset: keepOffset);
        explainListText?.ChangeText(BBSInfoList.Count == 0 ? "書き込みがありません" : "");
    }

    private void OnListEnd()
    {
        // Reaching the end during a load is ignored, as the phase is not Update then, so a second
        // request cannot overtake the first.
        if (m_phase == Phase.Update && thread.MayFetchOlder)
            ChangePhase(Phase.SetAddList);
    }

    private BoardTopicInfo BBSInfo => thread.BBSInfo;
    private List<BoardTopicReplyInfo> BBSInfoList => thread.BBSInfoList;
    private List<OtherUserData> bbListUser => thread.bbListUser;

    /// <summary>The line of a post's words, which a long press copies.</summary>
    private GUI3DTextureBase CopyArea(GuiView post, BoardPost record, Action onTap) => list!.CopyArea(post,
        new Vector2(0.84f * post.Width, 0.3f * post.Height), (0.567, 0.34), record, onTap);

    private void OnListReportTap(int index)
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info($"report tap : {index}");
        var reply = BBSInfoList[index];
        // A writer missing from the held users is replaced by a blank record, so the popup still
        // opens. The last argument is 0 for the player's own reply and 1 for anyone else's.
        var writer = bbListUser.Writer(reply.writeUserId) ?? new OtherUserData();
        parentBase.bbsAllResListPop.setInfo(reply, writer, reply.writeUserId == Player.id ? 0 : 1);
    }

    private void OnListTopicTap()
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info($"TopicTap : {BBSInfo.idx}");
        var writer = bbListUser.Writer(BBSInfo.writeUserId) ?? new OtherUserData();
        // Follows the reply's rule for a missing writer and for 0 or 1, but opens the popup for
        // the head post.
        parentBase.bbsAllTopListPop.setInfo(BBSInfo, writer, BBSInfo.writeUserId == Player.id ? 0 : 1);
    }

    private static void OnUserTap(int userId)
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info($"OnListUserTap : {userId}");
        Destinations.Profile(userId);
    }

    /// <summary>After a deletion or an error of a pop-up: back to the threads, or this thread afresh.</summary>
    public void AfterTopicDeleted()
    {
        // Takes the same steps as GoTo towards the thread list, but without raising the load
        // indicator.
        parentBase.bbsAllThread.setActive(true);
        parentBase.bbsAllThread.ChangePhase(BBSAllMainBase.Phase.SetList);
        setActive(false);
    }
}
