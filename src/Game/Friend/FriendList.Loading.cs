/*
 * Loads the friend list through a phase machine that OnUpdate advances by at most one case a call.
 * Init asks for the friends, Sns for the player's room, and each answer's handler moves the phase
 * on; FilterSort then arranges the rows, the pop-up phases let waiting news be shown, and SetList
 * and UpdateMsk end with the toast and the lifted mask. GetRequestFriendList fills the fields that
 * the later phases read, so it has to finish before Sns starts. ChangePhase(Phase.Init) runs the
 * whole course again.
 */
using Wendra.Game.Data.Settings;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Data.Friends;
using Wendra.Protocol;
using Wendra.Protocol.Players;

namespace Wendra.Game.Friend;

// The friend list's phases: loading, the news that waits on the list, and the card of a tapped friend.
public sealed partial class FriendList
{
    private const string StatisticsFile = "friend_statistical";

    private static readonly Color FriendsLine = new(1, 0.3137f, 0.1215f, 1);
    private static readonly Color CouplesLine = new(1, 0.1215f, 0.498f, 1);

    /// <summary>Every row of the last answer, the player's own among them, in the server's order.</summary>
    private readonly List<FriendUser> _baseFriendUserList = [];

    private readonly ProposeInfo _proposeInfo = new();
    /// <summary>
    /// OnUpdate has no case for Update, so nothing is loaded until ChangePhase sets another phase.
    /// </summary>
    private Phase _phase = Phase.Update;
    private bool _loaded;
    private bool _boardSortNewFlg;
    private int _commonBBSNewReply;
    private int _commonSelfBBSNewReply;
    private int _commonSelfBBSNewTopic;
    private FriendStatistical? _statisticsBefore;
    private FriendStatistical? _statisticsNow;

    /// <summary>
    /// InitWait and SnsWait have no case in OnUpdate: they idle until the answer's handler changes
    /// the phase. PopupWait idles until PopupHide is set.
    /// </summary>
    public enum Phase
    {
        Init,
        InitWait,
        Sns,
        SnsWait,
        FilterSort,
        PopupInit,
        PopupWait,
        SetList,
        UpdateMsk,
        Update,
    }

    /// <summary>Set by a pop-up of the waiting news when it closes.</summary>
    public bool PopupHide { get; set; }

    /// <summary>A wedding of friends waits to be applauded.</summary>
    public bool FriendMarriage { get; set; }

    public FriendWedding WeddingData { get; private set; } = new();

    /// <summary>A friend whom the player might propose to, or null.</summary>
    public FriendAdvice? Advice { get; set; }

    /// <summary>A user whom the server puts forward as a friend, or -1.</summary>
    public int SuggestionId { get; set; } = -1;

    /// <summary>The friend slots that can be bought next, or null at the top.</summary>
    public FriendSpace? FriendSpace { get; private set; }

    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        _phase = next;
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.Init:
                // The phase moves on before the call is made, so the next update does not send the
                // request a second time. Sns does the same.
                ChangePhase(Phase.InitWait);
                Api.Call("friend.list", [], GetRequestFriendList, afterError: () =>
                {
                    SetActive(false);
                    SetActive(true);
                    Destinations.Title();
                });
                break;
            case Phase.Sns:
                ChangePhase(Phase.SnsWait);
                Api.Call(Calls.UserMyRoom, new(AppDefine.APP_INVIT_VERSION), GetRequestSNSData,
                    onRefused: _ => GameData.ClearFriendSearch(), afterError: parentBase.Reload);
                break;
            case Phase.FilterSort:
                SetFriendList();
                ChangePhase(Phase.PopupInit);
                break;
            case Phase.PopupInit:
                // This case leaves the phase as it is, so the check runs again on each update
                // until ChangePhase is called with another phase.
                parentBase.CheckPopup.CheckMyPagePopup();
                break;
            case Phase.PopupWait when PopupHide:
                // The flag is lowered before the next check, or the next pop-up's wait would end
                // at once.
                PopupHide = false;
                ChangePhase(Phase.PopupInit);
                break;
            case Phase.SetList:
                ToastStatistics();
                ChangePhase(Phase.UpdateMsk);
                break;
            // The mask goes one update after SetList has run, not in the same one.
            case Phase.UpdateMsk:
                Shell.LoadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
        }
    }

    private void GetRequestFriendList(JsonObject answer)
    {
        // The rows are emptied first because this handler runs again whenever the list is
        // reloaded.
        _baseFriendUserList.Clear();
        Shell.LoadAndServerObjActive(false);
        DebugLog.Info("RequestFriendList ok");
        var status = UserData.FriendStatus;
        if (answer.Section("status") is { } counts)
        {
            // The status is set before the rest of the answer is read: the wedding test and the
            // advice below depend on the player's couple state.
            GameData.SetFriendStatus(status, counts);
            UserData.SetCoupleStatus(counts);
            if (counts.ContainsKey("good_num"))
                Player.GoodNum = counts.Int("good_num");
        }

        GameData.SetFriendUsers(_baseFriendUserList, answer["friends"]);
        if (answer.Section("wedding") is { } wedding)
        {
            GameData.SetFriendWedding(out var data, wedding);
            WeddingData = data;
            // The player's own wedding plays in the scene loaded afresh: nothing more of this answer is wanted.
            if (data.CoupleIdx == Player.CoupleIdx)
            {
                DebugLog.Info("my wedding");
                Api.Call("friend.attend_wedding",
                    new() { ["couple"] = data.CoupleIdx, ["invit"] = AppDefine.APP_INVIT_VERSION },
                    Wedding.Attended, afterError: () => SceneChanges.ChangeScene(SceneName.Title));
                // The phase stays at InitWait here, so neither the room request nor the pop-ups
                // follow.
                return;
            }

            FriendMarriage = true;
            DebugLog.Info("friend weddin");
            // Needs the friend rows filled above, since it looks the couple up among them.
            PutBlessedInOrder();
        }

        // Cleared first, so that an answer without the section leaves null, which OnMaxadd takes
        // as no more slots to buy.
        FriendSpace = null;
        if (answer.Section("next_friend_space") is { } space)
        {
            GameData.SetFriendSpace(out var next, space);
            FriendSpace = next;
        }

        // Advice is read only while the player's status has no couple, that is, an index of -1.
        if (status.CoupleIdx == -1 && answer.Section("advice") is { } offered)
        {
            GameData.SetFriendAdvice(out var friend, offered);
            Advice = friend;
        }

        UserData.Divorce.Clear();
        if (answer.Section("divorce") is { } divorce)
            UserData.SetDivorceInfo(UserData.Divorce, divorce);
        if (answer["present"] is not null)
            Player.LastPresentDttm = answer.Text("present");
        // Reset to 0 first, so a status from an earlier answer does not outlast a proposal that is
        // no longer sent.
        _proposeInfo.ProposalStatus = 0;
        if (answer.Section("send_proposal") is { } proposal)
            GameData.SetProposeInfo(_proposeInfo, proposal);
        _commonBBSNewReply = answer.Int("common_board_new_reply");
        _commonSelfBBSNewReply = answer.Int("self_board_new_reply");
        _commonSelfBBSNewTopic = answer.Int("self_board_new_topic");
        SuggestionId = answer.Int("suggestion", -1);
        UpdateStatisticalData(answer);
        if (answer["new_chat"] is not null)
            UserData.FarmCouple.NewChat = answer.Bool("new_chat");
        ChangePhase(Phase.Sns);
    }

    /// <summary>When the first name is a friend's and the husband's, the wife is named first.</summary>
    private void PutBlessedInOrder()
    {
        // Find takes the first row of the couple in the server's order. If that row is A, and the
        // news names A as husband and then B, the names become B, A; if the row is B, they stay as
        // they are.
        var first = _baseFriendUserList.Find(row => row.CoupleIdx == WeddingData.CoupleIdx);
        if (first?.Name == WeddingData.Name0 && WeddingData.Part0 == PartEnum.Husband)
            (WeddingData.Name0, WeddingData.Name1) = (WeddingData.Name1, WeddingData.Name0);
    }

    private void GetRequestSNSData(MyRoomAnswer answer)
    {
        Shell.LoadAndServerObjActive(false);
        UserData.SetMyRoom(answer);
        ChangePhase(Phase.FilterSort);
    }

    /// <summary>Filters and orders the loaded rows and shows the kept page of them.</summary>
    private void SetFriendList()
    {
        _tempFriendUserList = FriendRows.Arrange(
            _baseFriendUserList, GameData.FriendSortCateAKind, GameData.FriendSortCateBKind, _isBoardSort);
        // The pager is given the new row count and the page kept so far, and PageNow is then read
        // back from it so that the two agree.
        _pager.Reset(_tempFriendUserList.Count, PageNow);
        PageNow = _pager.NowPageNum;
        _loaded = true;
        SetList();
    }

    private void UpdateStatisticalData(JsonObject answer)
    {
        _statisticsBefore = null;
        ConfigFileSetting.Settle(StatisticsFile);
        // The old counts must be read before Save below writes the new ones to the same file.
        // Without a file the earlier counts stay null and no toast is shown.
        if (UserFiles.FileExists(StatisticsFile))
            _statisticsBefore = ReadStatistics();
        if (answer["all_couples"] is null || answer["all_friends"] is null)
            return;
        // A negative count of friendships is raised to 0 before the cast, because -1 cast
        // unchecked to ulong would become 18446744073709551615.
        _statisticsNow = new FriendStatistical
        {
            all_couples = answer.Int("all_couples"),
            all_friends = (ulong)Math.Max(0, answer.Long("all_friends")),
        };
        ConfigFileSetting.Save(StatisticsFile, _statisticsNow);
    }

    /// <summary>A damaged file counts as a first visit, which tells of no growth.</summary>
    private static FriendStatistical? ReadStatistics()
    {
        try
        {
            return UserFiles.ReadFile<FriendStatistical>(StatisticsFile);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error) || error is InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Tells how many friendships and couples the whole game has gained since the last visit.</summary>
    private void ToastStatistics()
    {
        // Both counts are needed, so a first visit or an unreadable file shows nothing.
        if (_statisticsBefore is not { } before || _statisticsNow is not { } now)
            return;
        List<(string Text, Color Color)> lines = [];
        // The comparison also guards the unsigned subtraction, which could wrap if the total had
        // fallen. From 1000 to 1012 the line tells of 12; from 1000 to 990 it is left out.
        if (now.all_friends > before.all_friends)
            lines.Add(($"{now.all_friends - before.all_friends}人の新しい友達の輪が広がっているよ♪", FriendsLine));
        if (now.all_couples > before.all_couples)
            lines.Add(($"{now.all_couples - before.all_couples}組の新しいカップルが誕生したよ♪", CouplesLine));
        if (lines is [])
            return;
        var toast = Shell.MiniMesWnd;
        toast.ChangeColor(Color.White);
        toast.ChangeExplain(lines[0].Text);
        toast.ChangeTextColor(lines[0].Color);
        // Index 1 is coloured only if the toast accepted the second line. When only couples have
        // grown, their line is lines[0] and this step is skipped.
        if (lines.Count > 1 && toast.AddExplain(lines[1].Text))
            toast.ChangeTextColor(lines[1].Color, 1);
        toast.Rise(2);
    }
}
