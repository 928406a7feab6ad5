using Wendra.Game.Interior;
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>
/// A thread of a player's board over the owner's room: the replies as a chat, the newest at the foot and the
/// player's own on the right, which fetches older ones when it is dragged to its top; and writing a reply.
/// </summary>
public sealed partial class BBSReply(BBSBase parentBase) : GuiScreen
{
    public enum Phase { SetList = 0, SetAddList = 1, SetListWait = 2, Update = 4 }

    private const int TextMax = 48;

    /// <summary>An arrow shows once this share of the window's height is out of sight on its side.</summary>
    private const float MarkShare = 0.1f;

    private readonly ThreadRecords thread = new(TextMax, BBSKind.Normal) { Contest = parentBase.interiorContestInfo };
    private Phase m_phase = Phase.Update;
    private int topicIdx;
    private int tuid;
    private int m_ouid;

    /// <summary>The room's last save as the thread's last full load told it; a new one reloads the room.</summary>
    private string m_interior_dttm = "";
    private UserStatus userStatus = new();
    private bool isFriendFlag;
    private DragList? list;
    private GuiView? rows;
    private GUI3DTextBase? explainListText;

    /// <summary>The rows laid out so far from the newest, the view that holds them, and their height.</summary>
    private (int Count, GuiView? Into, float Height) built;

    private readonly RowsFadeIn _rowsFade = new();

    /// <summary>Above the room, whose furnishings would otherwise take the touches meant for the replies.</summary>
    protected override (int Layer, float Depth) Plane => (LayerName.GUI, 20);

    private bool IsOwnBoard => m_ouid == Player.id || m_ouid == 0;

    /// <summary>Opens a thread of the board whose owner and status the board screen handed over.</summary>
    public void Open(int topic, int writer, int ouid, UserStatus owner, bool friend, SexEnum sex)
    {
        setActive(true);
        setInfo(topic, writer, ouid, owner, friend, sex);
        ChangePhase(Phase.SetList);
    }

    public void setInfo(int topic, int writer, int ouid, UserStatus owner, bool friend, SexEnum sex)
    {
        (topicIdx, tuid, m_ouid, userStatus, isFriendFlag) = (topic, writer, ouid, owner, friend);
        m_interior_dttm = "";
        ShowRoom(sex);
        Refresh();
    }

    protected override string LogName => "BBSReply";

    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    protected override void InitView(GuiView view)
    {
        thread.Clear();
        var area = view.Part(CommonFunc.ScreenSize * new Vector2(0.8856f, 0.7663f), (0.5, 0.1003), Anchor.LowerCenter);
        list = DragList.Create(area, new(ListStart.Bottom)
        {
            TapTolerance = 0.1f,
            ArrowMargin = 4,
            HoldUpdates = DragListShape.CopyHoldUpdates,
        });
        list.ReachedEnd = OnListEnd;
        rows = list.Rows.Group("Rows");
        built = (0, null, 0);
        _rowsFade.Pending = true;
        explainListText = view.Nearer().Text("", 56, (0.5, 0.1003 + 0.35 * 0.7663));
        AddButtons(view.Nearer(2));
        AddYells(view.Nearer(2));
        AddKeyboard(view);
        view.Bind(() => setList(keepOffset: false));
    }

    protected override void OnClosed()
    {
        HideRoom();
    }

    protected override void OnUpdate()
    {
        if (!IsOpen || !Owner.ActiveSelf)
            return;
        yells?.Update();
        _rowsFade.Update();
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

    private void getServerReplyList(bool append)
    {
        ChangePhase(Phase.SetListWait);
        thread.Load(topicIdx, append, refresh: false, () =>
        {
            ChangePhase(Phase.Update);
            if (append)
            {
                setList(keepOffset: true);
                return;
            }

            m_interior_dttm = Room.ReloadWhenUpdated(m_interior_dttm, thread.InteriorUpdated);
            Refresh();
        }, _ => ChangePhase(Phase.Update));
    }

    /// <summary>A list that fits its window does not scroll, and so asks for no older replies.</summary>
    private void OnListEnd()
    {
        if (m_phase == Phase.Update && thread.MayFetchOlder && list is { MaxOffset: > 0 })
            ChangePhase(Phase.SetAddList);
    }

    /// <summary>
    /// Lays the replies out from the newest at the foot. Older replies only add rows above those shown, which stay
    /// where they stand; a list shorter than the window hangs from its top.
    /// </summary>
    private void setList(bool keepOffset)
    {
        if (list is null || rows is null)
            return;
        if (!keepOffset || built.Into != rows || built.Count > BBSInfoList.Count)
        {
            rows.Clear();
            built = (0, rows, 0);
        }

        var height = built.Height;
        var column = ReplyColumn(rows);
        foreach (var (index, reply) in BBSInfoList.Index().Skip(built.Count))
            height += AddRow(rows, index, reply, height, column);
        built = (BBSInfoList.Count, rows, height);
        var window = list.Rows.Height;
        rows.Root.LocalPosition = new Vector3(0, Math.Max(0, window - height), 0);
        list.SetLength(height, MarkShare * window / 0.3f);
        if (!keepOffset)
            list.ScrollTo(0);
        explainListText?.ChangeText(BBSInfoList.Count == 0 ? "書き込みがありません" : "");
        _rowsFade.Take(rows, BBSInfoList.Count > 0);
    }

    /// <summary>
    /// Adds a reply's row on the height reached, the player's own ending where the column does, and gives back the
    /// height that it takes.
    /// </summary>
    private float AddRow(GuiView into, int index, BoardTopicReplyInfo reply, float bottom, float column)
    {
        var row = ReplyBubble.Write(into, reply, bbListUser.LastWriter(reply.writeUserId), bottom, column);
        var own = reply.writeUserId == Player.id;
        var at = Place.At(own ? column / into.Width : 0, 0).Plus(0, bottom);
        var anchor = own ? Anchor.LowerRight : Anchor.LowerLeft;

        // Stretching goes about the centre, so the area is set on its corner again once it has its size.
        var touch = into.Picture("null", at, anchor).Sized(new Vector2(row.Width, row.Height))
            .Aligned(anchor, into.Point(at));
        list!.Attach(touch, () => OnListReportTap(index)).Named($"Row{index}");
        var copy = row.Text.Bounds.Size + new Vector2(15, 7.5f) * CommonFunc.ScaleGUI;
        list.CopyArea(into.Over(row.Text), copy, Place.Center, reply, () => OnListReportTap(index))
            .Named($"Copy{index}");
        return row.Height;
    }

    /// <summary>Which pop-up buttons a reply gets: by the board, the topic's writer and the reply's writer.</summary>
    private int getReplyKind(BoardTopicReplyInfo reply, OtherUserData? writer)
    {
        var board = IsOwnBoard ? 0 : isFriendFlag ? 1 : 2;
        var author = BoardPosts.Relation(tuid, bbListUser.Writer(tuid));
        return 9 * board + 3 * author + BoardPosts.Relation(reply.writeUserId, writer);
    }

    private BoardTopicInfo BBSInfo => thread.BBSInfo;
    private List<BoardTopicReplyInfo> BBSInfoList => thread.BBSInfoList;
    private List<OtherUserData> bbListUser => thread.bbListUser;

    private void OnListReportTap(int index)
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info($"OnListReportTap : {index}");
        var reply = BBSInfoList[index];
        var writer = bbListUser.Writer(reply.writeUserId);
        parentBase.bbsReplyListPop.setInfo(reply, writer ?? new OtherUserData(), getReplyKind(reply, writer));
    }
}
