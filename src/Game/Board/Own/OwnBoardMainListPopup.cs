using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;
using Wendra.Protocol;

namespace Wendra.Game.Board.Own;

/// <summary>
/// A topic of a player's board in full, with what the relation of player, owner and writer allows: reply, the
/// thread, good or the good list, report, delete, watch and the writer's profile.
/// </summary>
public sealed class OwnBoardMainListPopup(BoardBase parentBase) : PostPopup(parentBase, BoardKind.Normal, reply: false)
{
    private const float PosyButtonRow1 = 0.43f, PosyButtonRow2 = 0.29f;
    private const int ReplyMax = 32;

    /// <summary>What each topic kind allows: by board (own, friend's, other's), then writer.</summary>
    private static readonly (bool Reply, bool Delete, bool Report, bool Watch)[] Kinds =
    [
        (true, true, false, true), (true, true, true, true), (false, true, true, false),
        (true, true, false, true), (true, false, true, true), (false, false, true, true),
        (false, true, false, false), (false, false, true, false), (false, false, true, false),
    ];

    private BoardTopicListInfo _bbsInfo = new();
    private OtherUser _userData = new();
    private UserStatus _userStatus = new();
    private int _kind;
    private int _ouid;
    private bool _isFriend;
    private KeyboardField? _keyBoard;

    /// <summary>The reply being written, which a refused reply keeps.</summary>
    public string TempComment { get; private set; } = "";

    protected override PopupShape Shape => new(0.72535f, 0.85291f) { HidesStatusButtons = true };

    protected override BoardPost Post => _bbsInfo;

    public void SetInfo(
        BoardTopicListInfo topic, OtherUser writer, int topicKind, int owner, UserStatus ownerStatus, bool friend)
    {
        (_bbsInfo, _userData, _kind, _ouid, _userStatus, _isFriend, TempComment) =
            (topic, writer, topicKind, owner, ownerStatus, friend, "");
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var card = view.Part(view.Size * new Vector2(0.85f, 0.245f), (0.5, 0.8));
        card.Fill(PostCard.Plate);
        var writer = _userData.UserId == 0 ? null : _userData;
        PostCard.Write(card, _bbsInfo, _bbsInfo.UserId, writer, PostCardLayout.TopicPopup, _userData.Name);
        var own = BoardPosts.Relation(_bbsInfo.UserId, _userData) == 0;
        var rights = _kind is >= 0 and < 9 ? Kinds[_kind] : (Reply: true, Delete: true, Report: true, Watch: true);
        var live = _bbsInfo.State == BoardStateKind.None;
        var front = view.Nearer(4);
        // Every topic leads to its writer's profile, the player's own too.
        front.Over(card.Fill("null")).Button("button_271", (0, 0), "tap", () => Destinations.Profile(_bbsInfo.UserId),
            Anchor.UpperLeft);
        var watch = front.Over(card.Fill("null")).Picture(Pictures.Looks("button_boardwatch_off"), (1, 0),
            Anchor.UpperRight).Named("watchBtn");
        watch.Moved(0, -0.05f * watch.Height);
        view.Bind(() => watch.ChangeLooks(BoardWatch.Looks(_bbsInfo, "button_boardwatch")));
        watch.OnTap("ok", OnWatch).Shown = rights.Watch && live;
        view.Picture("b_parts028", (0.5, 0.58)).Scaled(0.8f, 1);
        view.Frame("b_parts001", view.Size * new Vector2(0.9f, 0.32f), (0.5, 0.36), scale: 0.4f);
        front.Button("button_306", (0.17, PosyButtonRow1), "tap", OnReply, scale: 0.9f).Live(rights.Reply && live);
        front.Button("button_307", (0.5, PosyButtonRow1), "tap", OnReplyList, scale: 0.9f);
        if (own)
            front.Button("button_309", (0.83, PosyButtonRow1), "tap", OnGoodOwn, scale: 0.9f)
                .Live(_bbsInfo.GoodCount > 0);
        else
            front.Button("button_308", (0.83, PosyButtonRow1), "ok", OnGoodOther, scale: 0.9f)
                .Live(_kind is 1 or 4 && _bbsInfo.Good == 0);
        front.Button("button_311", (0.34, PosyButtonRow2), "tap", OnReport, scale: 0.9f).Live(rights.Report && live);
        front.Button("button_310", (0.66, PosyButtonRow2), "tap", OnDelete, scale: 0.9f).Live(rights.Delete && live);
        front.CloseButton((0.5, 0.1), Hide, 1.2f);
        _keyBoard = KeyboardField.Create(view, OnReplyText);
        _keyBoard.WhenCanceled = CanceledText.Reopened;
    }

    private void OnReply() => _keyBoard?.Open(TempComment);

    private void OnReplyText(string text)
    {
        // A reply loses its line breaks before it is cut to its length.
        TempComment = TextCutting.CutToUnits(text.Replace("\n", ""), ReplyMax);
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.BoardPostReply, new(_bbsInfo.Index, TempComment), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Hide();
            BoardReward.Report(answer, ParentBase.MarriageLevelUpPopup);
            ParentBase.StartRoutine(OpenThreadOnceToldGains());
        }, onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: Reload);
    }

    /// <summary>
    /// The thread's own buttons stand where the toast drops, so the thread opens once the toast with the reply's
    /// gains has gone up again, at once when there were none. The touches held back meanwhile come back however the
    /// wait ends, also with the scene.
    /// </summary>
    private IEnumerator<Wait> OpenThreadOnceToldGains()
    {
        var toast = Shell.MiniMessageWindow;
        Shell.Loading.ParallelRequestMaskActive(true);
        try
        {
            yield return Wait.While(() => toast.IsOpen);
        }
        finally
        {
            Shell.Loading.ParallelRequestMaskActive(false);
        }

        OpenThread();
    }

    private void OnReplyList()
    {
        Hide();
        OpenThread();
    }

    private void OpenThread()
    {
        ParentBase.OwnBoardReply.Open(_bbsInfo.Index, _bbsInfo.UserId, _ouid, _userStatus, _isFriend);
        ParentBase.OwnBoardMain.SetActive(false);
    }

    private void OnWatch()
    {
        SceneChanges.LoadScreenIndicator(true);
        BoardWatch.Toggle(_bbsInfo, () =>
        {
            Refresh();
            ParentBase.OwnBoardMain.RefreshRows();
        }, Reload);
    }

    protected override void ReloadList() => ParentBase.OwnBoardMain.ChangePhase(OwnBoardMain.Phase.SetList);
}
