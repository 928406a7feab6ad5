/*
 * Shows one thread and lets phases drive its loading. Open stores which thread to show and asks
 * for a read; while the screen is open OnUpdate passes control to the paged base, and Read loads
 * the records into _thread. SetList then fills the reply rows, and Refresh rebuilds the head post.
 * The head, the rows and the pop-ups all work on the records in _thread, so a row's index is valid
 * only for the list last loaded.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Common;

/// <summary>
/// A thread of the common board: its head post above a list of replies, the newest first, which fetches older ones
/// when it is dragged to its end; and the reply keyboard.
/// </summary>
public sealed class CommonBoardResponse(BoardBase parentBase) : PagedScreen
{
    private const float ListDepth = 20;

    private readonly ThreadRecords _thread = new(GameLimits.UserWriterChatTopicMax, BoardKind.All);
    private readonly ReplyKeyboard _reply = new(parentBase);
    private int _topicIndex;
    private int _genre;
    /// <summary>
    /// Good for one read: SetInfo sets it and the next Read uses it up.
    /// </summary>
    private bool _refresh;
    /// <summary>
    /// Hides the button to the thread list while set.
    /// </summary>
    private bool _firstView;
    private DragList? _list;
    private GuiView? _head;
    private Gui3DTextBase? _explainListText;

    /// <summary>Opens a thread and loads it; a new thread asks to be read afresh.</summary>
    public void Open(int topic, int genre, bool isFirstView, bool refresh)
    {
        // The phase is changed last, so that the read it asks for uses the thread and genre just
        // stored.
        SetActive(true);
        SetInfo(topic, genre, isFirstView, refresh);
        ChangePhase(Phase.SetList);
    }

    /// <summary>
    /// Stores the values without loading anything; Refresh only brings the bound parts, such as the
    /// head and the thread-list button, up to date.
    /// </summary>
    public void SetInfo(int topic, int genre, bool isFirstView, bool refresh)
    {
        (_topicIndex, _genre, _firstView, _refresh) = (topic, genre, isFirstView, refresh);
        Refresh();
    }

    protected override string LogName => "BBSAllResponse";

    protected override void InitView(GuiView view)
    {
        // Drops the records of the thread shown before, so its posts are not drawn while the next
        // one loads.
        _thread.Clear();
        var front = view.AtDepth(0);
        front.Picture("wnd_thread_002", Place.Center);
        var area = view.Part(ScreenLayout.ScreenSize * new Vector2(0.93926f, 0.59062f), (0.0308, 0.0843),
            Anchor.LowerLeft);
        var headSize = Pictures.AtWidth(ThreadPost.Plate, area.Width);
        // The head post reaches a little down over the list's top edge; the arrow there keeps as much again clear of
        // it, room for its bobbing.
        var headOverlap = 0.0781f * headSize.Y;
        // For a head post 200 high the overlap is 15.62, and TopCover is twice that, 31.24.
        _list = DragList.Create(area.AtDepth(ListDepth), new()
        {
            Background = "parts_050",
            MarksOn = front.Part(area.Size, (0.0308, 0.0843), Anchor.LowerLeft),
            TopCover = 2 * headOverlap,
            HoldUpdates = DragListShape.CopyHoldUpdates,
        });
        _list.ReachedEnd = OnListEnd;
        _explainListText = front.Text("", 56, (0.0308 + 0.93926 / 2, 0.0843 + 0.59062 / 2));
        // The list's top edge lies at 0.0843 + 0.59062 = 0.67492 of the screen height. The head's
        // foot is set one overlap below it, and the head extends upwards from there.
        var headFoot = Place.At(0.5, 0.0843 + 0.59062).Plus(0, -headOverlap);
        _head = front.Nearer().Part(headSize, headFoot, Anchor.LowerCenter).Group("Head");
        AddButtons(front.Nearer());
        _reply.Add(view, OnReplyText);
        // The head is rebuilt at each refresh, unlike the reply rows, which change only when Read
        // calls SetList.
        view.Bind(() =>
        {
            if (_head is not null)
                BuildHead(_head);
        });
    }

    protected override void OnUpdate()
    {
        if (!IsOpen)
            return;
        ReadWhenAsked();
    }

    private void AddButtons(GuiView buttons)
    {
        buttons.Button("button_boardtop", (0.0554, 0.9306), "tap", () => GoTo(parentBase.CommonBoardFirstList));
        buttons.Button("button_boardwatch", (0.1454, 0.9306), "tap", () => GoTo(parentBase.CommonBoardWatchList));
        var board = buttons.Button("button_boardrist", (0.2354, 0.9306), "tap",
            () => GoTo(parentBase.CommonBoardThread));
        buttons.Bind(() => board.Shown = !_firstView);
        buttons.Button("button_cmd_008", (0.4075, 0.9406), "tap", () => ChangePhase(Phase.SetList));
        buttons.Button("button_cmd_016", (0.5352, 0.9406), "tap", () => _reply.Open());
        buttons.Button("button_cmd_011", (0.6619, 0.9406), "tap",
            () => parentBase.BoardDefineText.SetInfo(Owner, () => ChangePhase(Phase.SetList)))
            .LeadsTo(BoardDefineText.Opening);
        buttons.Button("button_cmd_012", (0.7887, 0.9406), "tap", Destinations.OwnFarm);
        buttons.Button("button_295", (0.9146, 0.9406), "tap", Destinations.OwnFriends);
    }

    /// <summary>A reply posted or refused reads the thread again; one to a thread gone leaves it.</summary>
    private void OnReplyText(string line) => _reply.Post(_topicIndex, line, posted: ReadAgain,
        gone: () => GoTo(parentBase.CommonBoardFirstList), refused: ReadAgain);

    private void ReadAgain() => ChangePhase(Phase.SetList);

    /// <summary>
    /// The other screen is shown and told to read its first page before this one is put away.
    /// </summary>
    private void GoTo(CommonBoardMainBase screen)
    {
        SceneChanges.LoadScreenIndicator(true);
        screen.SetActive(true);
        screen.ChangePhase(CommonBoardMainBase.Phase.SetList);
        SetActive(false);
    }

    /// <summary>
    /// Moving to the waiting phase first keeps OnUpdate from starting the same read again while the
    /// answer is pending. A failed load only returns the phase to rest and rebuilds no rows.
    /// </summary>
    protected override void Read(bool append)
    {
        ChangePhase(Phase.SetListWait);
        // Copied and cleared before loading, so later reloads and older pages go out without the
        // refresh request.
        var refresh = _refresh;
        _refresh = false;
        _thread.Load(_topicIndex, append, refresh, () =>
        {
            ChangePhase(Phase.Update);
            // Older replies are added with the scroll position kept, so the player stays where the
            // drag ended; a full read starts from the top.
            SetList(keepOffset: append);
            Refresh();
        }, _ => ChangePhase(Phase.Update));
    }

    /// <summary>
    /// Runs many times on the same group, so the old parts are cleared before new ones are added.
    /// </summary>
    private void BuildHead(GuiView post)
    {
        post.Clear();
        // Index 0 stands for no thread loaded, and the head then stays empty.
        if (BoardInfo.Index == 0)
            return;
        post.Fill(ThreadPost.Plate).Named("topBase").OnTap(null, OnListTopicTap);
        var writer = BbListUser.Writer(BoardInfo.WriteUserId);
        // The genre comes from the caller of Open, not from the loaded record.
        var face = ThreadPost.Write(post, BoardInfo, BoardInfo.WriteUserId, writer, _genre);
        face.OnTap(null, () => OnUserTap(BoardInfo.WriteUserId));
        // The copy area takes the same tap action as the plate, so a tap on the words also opens
        // the pop-up.
        CopyArea(post, BoardInfo, OnListTopicTap).Named("topCopy");
    }

    private void SetList(bool keepOffset)
    {
        if (_list is null)
            return;
        var row = Pictures.AtWidth(ThreadPost.Plate, _list.Rows.Width);
        _list.Fill(BoardInfoList.Count, row, 1, (cell, index) =>
        {
            var reply = BoardInfoList[index];
            cell.Fill(ThreadPost.Plate);
            var face = ThreadPost.Write(cell, reply, reply.WriteUserId, BbListUser.Writer(reply.WriteUserId));
            // The face is attached with its own action, so tapping it opens the writer's profile,
            // while the rest of the row opens the reply's pop-up.
            _list.Attach(face, () => OnUserTap(reply.WriteUserId));
            CopyArea(cell, reply, () => OnListReportTap(index)).Named($"Copy{index}");
        }, OnListReportTap, keepOffset: keepOffset);
        _explainListText?.ChangeText(BoardInfoList.Count == 0 ? BoardPosts.NothingWritten : "");
    }

    private void OnListEnd()
    {
        // A drag to the end counts only when no read is under way and the records allow older
        // replies to be fetched.
        if (IsAtRest && _thread.MayFetchOlder)
            ChangePhase(Phase.SetAddList);
    }

    private BoardTopicInfo BoardInfo => _thread.BoardInfo;
    private List<BoardTopicReplyInfo> BoardInfoList => _thread.BoardInfoList;
    private List<OtherUser> BbListUser => _thread.BbListUser;

    /// <summary>The line of a post's words, which a long press copies.</summary>
    private Gui3DTextureBase CopyArea(GuiView post, BoardPost record, Action onTap) => _list!.CopyArea(post,
        new Vector2(0.84f * post.Width, 0.3f * post.Height), (0.567, 0.34), record, onTap);

    private void OnListReportTap(int index)
    {
        var reply = BoardInfoList[index];
        OpenPost(parentBase.CommonBoardReplyListPopup, reply, reply.WriteUserId, $"report tap : {index}");
    }

    private void OnListTopicTap() =>
        OpenPost(parentBase.CommonBoardTopListPopup, BoardInfo, BoardInfo.WriteUserId, $"TopicTap : {BoardInfo.Index}");

    /// <summary>Opens the pop-up of one post of the thread, as the player's own or another's.</summary>
    private void OpenPost<TPost>(CommonBoardPostPopup<TPost> popup, TPost post, int writerId, string log)
        where TPost : BoardPost, new()
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info(log);
        // A writer missing from the loaded users is passed as an empty OtherUser, because the
        // pop-up treats user id 0 as unknown. The last value is 0 for the player's own post, which
        // enables delete, and 1 for another's, which enables report and good while the post is not
        // deleted.
        popup.SetInfo(post, BbListUser.Writer(writerId) ?? new OtherUser(), writerId == Player.Id ? 0 : 1);
    }

    private static void OnUserTap(int userId)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"OnListUserTap : {userId}");
        Destinations.Profile(userId);
    }

    /// <summary>After a deletion or an error of a pop-up: back to the threads, or this thread afresh.</summary>
    public void AfterTopicDeleted()
    {
        // The thread list reads its first page again, so it does not go on showing rows from
        // before the deletion.
        parentBase.CommonBoardThread.SetActive(true);
        parentBase.CommonBoardThread.ChangePhase(CommonBoardMainBase.Phase.SetList);
        SetActive(false);
    }
}
