using Wendra.Game.Data.Settings;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Data.Friends;

namespace Wendra.Game.Friend;

// The friend list's phases: loading, the news that waits on the list, and the card of a tapped friend.
public sealed partial class FriendList
{
    private const string StatisticsFile = "friend_statistical";

    private static readonly Color FriendsLine = new(1, 0.3137f, 0.1215f, 1);
    private static readonly Color CouplesLine = new(1, 0.1215f, 0.498f, 1);

    /// <summary>Every row of the last answer, the player's own among them, in the server's order.</summary>
    private readonly List<FriendUser> baseFriendUserList = [];

    private readonly ProposeInfo proposeInfo = new();
    private Phase m_phase = Phase.Update;
    private bool loaded;
    private bool boardSortNewFlg;
    private int commonBBSNewReply;
    private int commonSelfBBSNewReply;
    private int commonSelfBBSNewTopic;
    private FriendStatistical? statisticsBefore;
    private FriendStatistical? statisticsNow;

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
    public bool popupHide { get; set; }

    /// <summary>A wedding of friends waits to be applauded.</summary>
    public bool friendMarriage { get; set; }

    public FriendWedding weddingData { get; private set; } = new();

    /// <summary>A friend whom the player might propose to, or null.</summary>
    public FriendAdvice? advice { get; set; }

    /// <summary>A user whom the server puts forward as a friend, or -1.</summary>
    public int suggestionId { get; set; } = -1;

    /// <summary>The friend slots that can be bought next, or null at the top.</summary>
    public FriendSpace? friendSpace { get; private set; }

    public void ChangePhase(Phase next)
    {
        LogPhase(next);
        m_phase = next;
    }

    protected override void OnUpdate()
    {
        switch (m_phase)
        {
            case Phase.Init:
                ChangePhase(Phase.InitWait);
                Api.Call("friend.list", [], getRequestFriendList, afterError: () =>
                {
                    setActive(false);
                    setActive(true);
                    Destinations.Title();
                });
                break;
            case Phase.Sns:
                ChangePhase(Phase.SnsWait);
                Api.Call("user.myroom", new() { ["invit"] = "1001" }, getRequestSNSData,
                    onRefused: _ => GameData.ClearFriendSearch(), afterError: parentBase.Reload);
                break;
            case Phase.FilterSort:
                setFriendList();
                ChangePhase(Phase.PopupInit);
                break;
            case Phase.PopupInit:
                parentBase.checkPopup.checkMyPagePopup();
                break;
            case Phase.PopupWait when popupHide:
                popupHide = false;
                ChangePhase(Phase.PopupInit);
                break;
            case Phase.SetList:
                ToastStatistics();
                ChangePhase(Phase.UpdateMsk);
                break;
            case Phase.UpdateMsk:
                Shell.loadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
        }
    }

    private void getRequestFriendList(JsonObject answer)
    {
        baseFriendUserList.Clear();
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestFriendList ok");
        var status = UserData.m_friendStatus;
        if (answer.Section("status") is { } counts)
        {
            GameData.setFriendStatus(status, counts);
            UserData.setCoupleStatus(counts);
            if (counts.ContainsKey("good_num"))
                Player.goodNum = counts.Int("good_num");
        }

        GameData.setFriendUsers(baseFriendUserList, answer["friends"]);
        if (answer.Section("wedding") is { } wedding)
        {
            GameData.setFriendWedding(out var data, wedding);
            weddingData = data;
            // The player's own wedding plays in the scene loaded afresh: nothing more of this answer is wanted.
            if (data.couple_idx == Player.coupleIdx)
            {
                DebugLog.Info("my wedding");
                Api.Call("friend.attend_wedding",
                    new() { ["couple"] = data.couple_idx, ["invit"] = AppDefine.APP_INVIT_VERSION },
                    Wedding.Attended, afterError: () => CommonFunc.changeScene(SceneName.Title));
                return;
            }

            friendMarriage = true;
            DebugLog.Info("friend weddin");
            PutBlessedInOrder();
        }

        friendSpace = null;
        if (answer.Section("next_friend_space") is { } space)
        {
            GameData.setFriendSpace(out var next, space);
            friendSpace = next;
        }

        if (status.couple_idx == -1 && answer.Section("advice") is { } offered)
        {
            GameData.setFriendAdvice(out var friend, offered);
            advice = friend;
        }

        UserData.m_divorce.clear();
        if (answer.Section("divorce") is { } divorce)
            UserData.setDivorceInfo(UserData.m_divorce, divorce);
        if (answer["present"] is not null)
            Player.lastPresentDttm = answer.Text("present");
        proposeInfo.proposalStatus = 0;
        if (answer.Section("send_proposal") is { } proposal)
            GameData.setProposeInfo(proposeInfo, proposal);
        commonBBSNewReply = answer.Int("common_board_new_reply");
        commonSelfBBSNewReply = answer.Int("self_board_new_reply");
        commonSelfBBSNewTopic = answer.Int("self_board_new_topic");
        suggestionId = answer.Int("suggestion", -1);
        updateStatisticalData(answer);
        if (answer["new_chat"] is not null)
            UserData.m_farmCouple.newChat = answer.Bool("new_chat");
        ChangePhase(Phase.Sns);
    }

    /// <summary>When the first name is a friend's and the husband's, the wife is named first.</summary>
    private void PutBlessedInOrder()
    {
        var first = baseFriendUserList.Find(row => row.couple_idx == weddingData.couple_idx);
        if (first?.name == weddingData.name_0 && weddingData.part_0 == PartEnum.Husband)
            (weddingData.name_0, weddingData.name_1) = (weddingData.name_1, weddingData.name_0);
    }

    private void getRequestSNSData(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        UserData.setApi_user_myroom(answer.ToJsonString());
        ChangePhase(Phase.FilterSort);
    }

    /// <summary>Filters and orders the loaded rows and shows the kept page of them.</summary>
    private void setFriendList()
    {
        tempFriendUserList = FriendRows.Arrange(
            baseFriendUserList, GameData.m_friendSortCateAKind, GameData.m_friendSortCateBKind, isBoardSort);
        pager.Reset(tempFriendUserList.Count, m_pageNow);
        m_pageNow = pager.nowPageNum;
        loaded = true;
        setList();
    }

    private void updateStatisticalData(JsonObject answer)
    {
        statisticsBefore = null;
        ConfigFileSetting.Settle(StatisticsFile);
        if (CommonFunc.fileExists(StatisticsFile))
            statisticsBefore = ReadStatistics();
        if (answer["all_couples"] is null || answer["all_friends"] is null)
            return;
        statisticsNow = new FriendStatistical
        {
            all_couples = answer.Int("all_couples"),
            all_friends = (ulong)Math.Max(0, answer.Long("all_friends")),
        };
        ConfigFileSetting.Save(StatisticsFile, statisticsNow);
    }

    /// <summary>A damaged file counts as a first visit, which tells of no growth.</summary>
    private static FriendStatistical? ReadStatistics()
    {
        try
        {
            return CommonFunc.ReadFile<FriendStatistical>(StatisticsFile);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error) || error is InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Tells how many friendships and couples the whole game has gained since the last visit.</summary>
    private void ToastStatistics()
    {
        if (statisticsBefore is not { } before || statisticsNow is not { } now)
            return;
        List<(string Text, Color Color)> lines = [];
        if (now.all_friends > before.all_friends)
            lines.Add(($"{now.all_friends - before.all_friends}人の新しい友達の輪が広がっているよ♪", FriendsLine));
        if (now.all_couples > before.all_couples)
            lines.Add(($"{now.all_couples - before.all_couples}組の新しいカップルが誕生したよ♪", CouplesLine));
        if (lines is [])
            return;
        var toast = Shell.miniMesWnd;
        toast.changeColor(Color.White);
        toast.ChangeExplain(lines[0].Text);
        toast.ChangeTextColor(lines[0].Color);
        if (lines.Count > 1 && toast.AddExplain(lines[1].Text))
            toast.ChangeTextColor(lines[1].Color, 1);
        toast.Rise(2);
    }
}
