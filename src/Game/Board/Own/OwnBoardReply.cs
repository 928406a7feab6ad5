using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;
using Wendra.Game.Interior;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Board.Own;

/// <summary>
/// A thread of a player's board over the owner's room: the replies as a chat, the newest at the foot and the
/// player's own on the right, which fetches older ones when it is dragged to its top; and writing a reply.
/// </summary>
public sealed class OwnBoardReply(BoardBase parentBase) : PagedScreen
{
    private const int TextMax = 48;

    /// <summary>An arrow shows once this share of the window's height is out of sight on its side.</summary>
    private const float MarkShare = 0.1f;

    /// <summary>Steps nearer than the view, past a reply's bubble, words, face and marks, and the arrows.</summary>
    private const int ControlsDepthSteps = 30;

    private readonly ThreadRecords _thread =
        new(TextMax, BoardKind.Normal) { Contest = parentBase.InteriorContestInfo };
    private int _topicIndex;
    private int _tuid;
    private int _ouid;

    /// <summary>The rows laid out so far from the newest.</summary>
    private readonly GrowingRows _built = new();

    private readonly RowsFadeIn _rowsFade = new();

    private readonly ReplyKeyboard _reply = new(parentBase);

    /// <summary>The room's last save as the thread's last full load told it; a new one reloads the room.</summary>
    private string _interiorTime = "";
    private UserStatus _userStatus = new();
    private bool _isFriend;
    /// <summary>The window of the replies, which the list scrolls within.</summary>
    private GuiView? _area;
    private DragList? _list;
    private GuiView? _rows;
    private Gui3DTextBase? _explainListText;
    private YellBlock? _yells;

    /// <summary>Above the room, whose furnishings would otherwise take the touches meant for the replies.</summary>
    protected override ScreenPlane Plane => new(LayerName.Gui, 20);

    private bool IsOwnBoard => _ouid == Player.Id || _ouid == 0;

    private BoardTopicInfo BoardInfo => _thread.BoardInfo;
    private List<BoardTopicReplyInfo> BoardInfoList => _thread.BoardInfoList;
    private List<OtherUser> BbListUser => _thread.BbListUser;

    private InteriorManager Room => parentBase.InteriorManager;

    private static RankingYellManager Yells => RankingYellManager.Instance;
    private InteriorContestInfo Contest => parentBase.InteriorContestInfo;

    /// <summary>The yell for the owner of the board, whose room is shown.</summary>
    private YellAim Aim => new(Contest, _ouid,
        [new OtherUser { UserId = _ouid, Name = _userStatus.Name, Sex = _userStatus.Sex }]);

    private bool OffersYells => Contest.ContestId != -1 && !IsOwnBoard;

    /// <summary>
    /// How far the count of the room's yells reaches down into the thread while it is offered: a short thread hangs
    /// below it, and the oldest reply of a long one scrolls clear of it.
    /// </summary>
    private float YellsHead =>
        OffersYells && _yells is { } yells && _area is { } area
            ? Math.Max(0, area.Bounds.Top - yells.CountBounds.Y)
            : 0;

    /// <summary>Opens a thread of the board whose owner and status the board screen handed over.</summary>
    public void Open(int topic, int writer, int ouid, UserStatus owner, bool friend)
    {
        SetActive(true);
        SetInfo(topic, writer, ouid, owner, friend);
        ChangePhase(Phase.SetList);
    }

    public void SetInfo(int topic, int writer, int ouid, UserStatus owner, bool friend)
    {
        (_topicIndex, _tuid, _ouid, _userStatus, _isFriend) = (topic, writer, ouid, owner, friend);
        _interiorTime = "";
        ShowRoom();
        Refresh();
    }

    protected override string LogName => "BBSReply";

    protected override void InitView(GuiView view)
    {
        _thread.Clear();
        var area = _area = view.Part(
            ScreenLayout.ScreenSize * new Vector2(0.8856f, 0.7663f), (0.5, 0.1003), Anchor.LowerCenter);
        _list = DragList.Create(area, new(ListStart.Bottom)
        {
            TapTolerance = 0.1f,
            ArrowMargin = 4,
            HoldUpdates = DragListShape.CopyHoldUpdates,
        });
        _list.ReachedEnd = OnListEnd;
        _rows = _list.Rows.Group("Rows");
        _built.Forget();
        _rowsFade.Pending = true;
        // The words for an empty thread lie on the owner's room, so a white edge keeps them clear of its wallpaper.
        _explainListText = view.Nearer().Text("", 56, (0.5, 0.1003 + 0.35 * 0.7663)).Edged(Color.White);
        // The buttons and the yells stand in front of the replies, whose faces and words reach under them.
        var controls = view.Nearer(ControlsDepthSteps);
        var write = AddButtons(controls);
        AddYells(controls, write);
        _reply.Add(view, OnReplyText);
        view.Bind(() => SetList(keepOffset: false));
    }

    protected override void OnClosed()
    {
        HideRoom();
    }

    protected override void OnUpdate()
    {
        if (!IsOpen || !Owner.ActiveSelf)
            return;
        _yells?.Update();
        _rowsFade.Update();
        ReadWhenAsked();
    }

    protected override void Read(bool append)
    {
        ChangePhase(Phase.SetListWait);
        _thread.Load(_topicIndex, append, refresh: false, () =>
        {
            ChangePhase(Phase.Update);
            if (append)
            {
                SetList(keepOffset: true);
                return;
            }

            _interiorTime = Room.ReloadWhenUpdated(_interiorTime, _thread.InteriorUpdated);
            Refresh();
        }, _ => ChangePhase(Phase.Update));
    }

    /// <summary>A list that fits its window does not scroll, and so asks for no older replies.</summary>
    private void OnListEnd()
    {
        if (IsAtRest && _thread.MayFetchOlder && _list is { MaxOffset: > 0 })
            ChangePhase(Phase.SetAddList);
    }

    /// <summary>
    /// Lays the replies out from the newest at the foot. Older replies only add rows above those shown, which stay
    /// where they stand; a list shorter than the window hangs from its top.
    /// </summary>
    private void SetList(bool keepOffset)
    {
        if (_list is null || _rows is null)
            return;
        var column = _rows.Width;
        var height = _built.Lay(_rows, BoardInfoList, keepOffset,
            (into, index, reply, bottom) => AddRow(into, index, reply, bottom, column));
        var window = _list.Rows.Height;
        var head = YellsHead;
        _rows.Root.LocalPosition = new Vector3(0, Math.Max(0, window - head - height), 0);
        _list.SetLength(height + head, MarkShare * window / 0.3f);
        if (!keepOffset)
            _list.ScrollTo(0);
        _explainListText?.ChangeText(BoardInfoList.Count == 0 ? BoardPosts.NothingWritten : "");
        _rowsFade.Take(_rows, BoardInfoList.Count > 0);
    }

    /// <summary>
    /// Adds a reply's row on the height reached, the player's own ending where the column does, and gives back the
    /// height that it takes.
    /// </summary>
    private float AddRow(GuiView into, int index, BoardTopicReplyInfo reply, float bottom, float column)
    {
        var row = ReplyBubble.Write(into, reply, BbListUser.LastWriter(reply.WriteUserId), bottom, column);
        var own = reply.WriteUserId == Player.Id;
        var at = Place.At(own ? column / into.Width : 0, 0).Plus(0, bottom);
        var anchor = own ? Anchor.LowerRight : Anchor.LowerLeft;

        // Stretching goes about the centre, so the area is set on its corner again once it has its size.
        var touch = into.Picture("null", at, anchor).Sized(new Vector2(row.Width, row.Height))
            .Aligned(anchor, into.Point(at));
        _list!.Attach(touch, () => OnListReportTap(index)).Named($"Row{index}");
        var copy = row.Text.Bounds.Size + new Vector2(15, 7.5f) * ScreenLayout.GuiScale;
        _list.CopyArea(into.Over(row.Text), copy, Place.Center, reply, () => OnListReportTap(index))
            .Named($"Copy{index}");
        return row.Height;
    }

    /// <summary>Which pop-up buttons a reply gets: by the board, the topic's writer and the reply's writer.</summary>
    private int GetReplyKind(BoardTopicReplyInfo reply, OtherUser? writer)
    {
        var board = IsOwnBoard ? 0 : _isFriend ? 1 : 2;
        var author = BoardPosts.Relation(_tuid, BbListUser.Writer(_tuid));
        return 9 * board + 3 * author + BoardPosts.Relation(reply.WriteUserId, writer);
    }

    private void OnListReportTap(int index)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"OnListReportTap : {index}");
        var reply = BoardInfoList[index];
        var writer = BbListUser.Writer(reply.WriteUserId);
        parentBase.OwnBoardReplyListPopup.SetInfo(reply, writer ?? new OtherUser(), GetReplyKind(reply, writer));
    }

    /// <summary>Puts up the plate and the buttons, and gives back the write button that the yells stand by.</summary>
    private Gui3DTextureBase AddButtons(GuiView buttons)
    {
        var plate = buttons.Picture(BoardAtlas.ThreadPlate, (0, 1), Anchor.UpperLeft);
        buttons.Over(plate).Nearer().Text(() => $"{_userStatus.Name}の掲示板", 50, Place.Center).Plain()
            .ShrunkToFit(0.85f * plate.Width);
        var board = buttons.Button("button_115", (1, 1), "tap", OnBoard, Anchor.UpperRight);
        buttons.Over(board).Button("button_055", (0, 1), "tap", OnUpdateButton, Anchor.UpperRight);
        var row = buttons.Over(plate);
        var room = row.Button("button_357", (1, 1), "tap", OnInterior, Anchor.UpperLeft);
        var write = row.Button("button_056", (1, 1), "tap", OnWrite, Anchor.UpperLeft);
        var fixedButton = row.Button("button_166", (1, 1), "tap", OnFixedPhrase, Anchor.UpperLeft)
            .LeadsTo(BoardDefineText.Opening);
        buttons.Button("button_365", (0, 0.16), "tap", OnTopicPopup, Anchor.MiddleLeft, 0.7f);
        write.Aligned(Anchor.UpperLeft, new Vector2(room.Bounds.Max.X, plate.Bounds.Max.Y));
        fixedButton.Aligned(Anchor.UpperLeft, new Vector2(write.Bounds.Max.X, plate.Bounds.Max.Y));
        buttons.Bind(() =>
        {
            room.Shown = IsOwnBoard;

            // Nobody writes under a topic that has been deleted.
            write.Shown = fixedButton.Shown = (IsOwnBoard || _isFriend) && !BoardPosts.IsDeleted(BoardInfo.State);
        });
        return write;
    }

    private void OnUpdateButton()
    {
        _list?.Stop();
        _rowsFade.Pending = true;
        ChangePhase(Phase.SetList);
    }

    private void OnBoard()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.OwnBoardMain.SetActive(true);
        parentBase.OwnBoardMain.ChangePhase(OwnBoardMain.Phase.SetList);
        SetActive(false);
    }

    private void OnTopicPopup()
    {
        if (BoardInfo.Index == 0)
            return;
        parentBase.OwnBoardReplyTopicPopup.SetInfo(BoardInfo, BbListUser.Writer(BoardInfo.WriteUserId));
    }

    private void OnFixedPhrase() =>
        parentBase.BoardDefineText.SetInfo(Owner, () => ChangePhase(Phase.SetList), Room.Owner);

    private void OnWrite() => _reply.Open(first: () => _list?.Stop());

    /// <summary>The reply is posted and the thread read again, after a refusal too unless the thread is gone.</summary>
    private void OnReplyText(string text) => _reply.Post(_topicIndex, text, posted: () => ChangePhase(Phase.SetList),
        gone: OnBoard, refused: () => ChangePhase(Phase.SetList));

    private void ShowRoom()
    {
        Room.SetActive(false);
        Room.SetActive(true);
        Room.SetInfo(_ouid == 0 ? Player.Id : _ouid);
        Room.ChangePhase(InteriorManager.Phase.Init);
        Room.SetButton(false);
        Room.SetGuiBoardFunc(new() { OnUpAsButton = _ => OnRoomBack() });
    }

    private void HideRoom() => Room.SetActive(false);

    /// <summary>Sets the thread aside for the room's own controls, whose board button brings it back.</summary>
    private void OnInterior()
    {
        _list?.Stop();
        parentBase.ShortMenu.Owner.SetActive(false);
        Owner.SetActive(false);
        Room.SetButton(true);
    }

    /// <summary>Edits left unsaved are dropped, and the thread comes back as it was left.</summary>
    private void OnRoomBack()
    {
        SoundPlayer.PlaySE("back");
        Room.PressBackButton();
        Room.SetButton(false);
        parentBase.ShortMenu.Owner.SetActive(true);
        Owner.SetActive(true);
    }

    /// <summary>
    /// The yells stand in the top row just left of the write button, a quarter of the yell button above the write
    /// button's foot and reaching a little over its left edge, with the yells left on a plate above.
    /// </summary>
    private void AddYells(GuiView view, Gui3DTextureBase write)
    {
        var look = YellBlock.Thread;
        var size = look.ButtonSize;
        var centre = write.Bounds.Center + new Vector2(-(0.45f * size.X + write.Width / 2),
            0.25f * size.Y - write.Height / 2);
        var at = Place.At(0, 0).Plus(centre.X - view.Bounds.Min.X, centre.Y - view.Bounds.Min.Y);
        _yells = YellBlock.Add(view, look, at, Contest, Yells.LastShown, () => OffersYells ? _ouid : null, OnYell,
            OnYellRecover);
    }

    private void OnYell(Vector2 at)
    {
        SceneChanges.LoadScreenIndicator(true);
        ShortMenuFunc.SetShortMenuActive(true);
        if (!YellPopups.MayYell)
        {
            Yells.InteriorYellConfirm?.Show(Aim, () => { }, noTapSound: "ok");
            return;
        }

        var height = ScreenLayout.ScreenSize.Y;
        Yells.ContestVoteEffect?.Show(new Vector3(at.X, 0.65f * height - height / 2, Plane.Depth - 1), LayerName.Gui);
        _yells?.Jump();
        SetVoteUser(Contest.ContestId, _ouid);
    }

    private void SetVoteUser(int contestId, int targetIndex) => Api.Call(
        Calls.ContestVote, new(contestId, targetIndex), OnVoted,
        onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () =>
        {
            Yells.InteriorYellResult?.Hide();
            ShortMenuFunc.SetShortMenuActive(true);
        });

    private void OnVoted(VoteAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        // The list drawn again below takes the dimming down, as every reading of the thread does.
        Shell.Loading.LoadAndServerObjectActive(false);
        Shell.Loading.LoadMaskActive(false);
        DebugLog.Info("OnVoted ok");
        GameData.Gains.ReadSocialGains(answer);
        Contest.Ticket = answer.Tickets ?? Contest.Ticket;
        if (answer.Score is { } score)
            Contest.Score = Math.Max(Contest.Score, 0) + score;
        Refresh();
        void Settle()
        {
            ShortMenuFunc.SetShortMenuActive(true);
            Yells.InteriorYellResult?.Hide();
        }

        if (!parentBase.MarriageLevelUpPopup.ReportGains(Settle))
            Settle();
    }

    private void OnYellRecover()
    {
        SceneChanges.LoadScreenIndicator(true);
        Yells.InteriorYellRecover?.Show(Contest, () =>
        {
            ShortMenuFunc.SetShortMenuActive(true);
            ChangePhase(Phase.SetList);
        });
    }
}
