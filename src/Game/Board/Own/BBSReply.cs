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
    private GUI3DTextBase? explainListText;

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
        explainListText = view.Nearer().Text("", 56, (0.5, 0.1003 + 0.35 * 0.7663));
        AddButtons(view.Nearer(2));
        AddYells(view.Nearer(2), (0.905, 0.66));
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

    private void OnListEnd()
    {
        if (m_phase == Phase.Update && thread.MayFetchOlder)
            ChangePhase(Phase.SetAddList);
    }

    private void setList(bool keepOffset)
    {
        if (list is null)
            return;
        var face = Pictures.Get("parts_017").Size * CommonFunc.ScaleGUI * 1.05f;
        var row = new Vector2(list.Rows.Width, face.Y * 1.45f);
        list.Fill(BBSInfoList.Count, row, 1, (cell, index) =>
        {
            var reply = BBSInfoList[index];
            var text = ReplyBubble.Write(cell, reply, bbListUser.LastWriter(reply.writeUserId), face);
            var size = text.Bounds.Size + new Vector2(15, 7.5f) * CommonFunc.ScaleGUI;
            list.CopyArea(cell.Over(text), size, Place.Center, reply, () => OnListReportTap(index))
                .Named($"Copy{index}");
        }, OnListReportTap, keepOffset: keepOffset);
        explainListText?.ChangeText(BBSInfoList.Count == 0 ? "書き込みがありません" : "");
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
        CommonFunc.loadScreenIndicator(true);
        var reply = BBSInfoList[index];
        var writer = bbListUser.LastWriter(reply.writeUserId);
        parentBase.bbsReplyListPop.setInfo(reply, writer ?? new OtherUserData(), getReplyKind(reply, writer));
    }
}
