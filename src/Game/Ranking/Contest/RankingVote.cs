using Wendra.Game.Download;
using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Rankings;

namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// The voting screen of an avatar contest: its entrants, alone or as couples, on a stage. The player filters, sorts,
/// searches and pages through them, enters the contest and sends yells. Each load reads the rankings, the friends
/// and the entrants (or the day's voters) in turn, fetches the pictures of the page and builds it.
/// </summary>
public sealed partial class RankingVote(IContestHost parentBase) : GuiScreen
{
    public const int CONTEST_USER_LIST_MAX = 8;
    public const int CONTEST_COUPLE_LIST_MAX = 4;

    private const int ResultOut = 8;

    public AvaconInfo avaconInfo { get; } = new();
    public List<AvaconEntryUserInfo> avaconEntryUserInfoList { get; private set; } = [];
    public List<AvaconEntryUserInfo> avaconEntryUserInfoCopyList { get; private set; } = [];
    public List<AvaconEntryCoupleInfo> entryCoupleInfoList { get; private set; } = [];
    public List<AvaconEntryCoupleInfo> entryCoupleInfoCopyList { get; private set; } = [];
    public List<RankingRegularInfo> rankRegularInfoList { get; } = [];
    public List<RankingSpecialInfo> rankSpecialInfoList { get; } = [];
    public List<FriendUser> baseFriendUserList { get; } = [];
    public SeriousYellInfo seriousYellInfo { get; } = new();

    public AvaconEntryUnitKind listUnitKind { get; private set; }
    public VoteFilterKind voteFilterKind { get; set; }
    public int page { get; set; }
    public int total_pages { get; private set; }
    public int ticketNum { get; set; }
    public int ticketPrice { get; private set; }
    public bool isEntry { get; set; }
    public int atrNum { get; private set; }
    public string searchName { get; set; } = "";
    public string searchId { get; set; } = "";

    /// <summary>Whether the page on show is finished; false while a load or a build is under way.</summary>
    public bool listStandbyFlg { get; private set; }

    public RankingVoteEntry rankVoteEntry => field ??= Instantiate(parentBase.Owner, new RankingVoteEntry(this));

    public RankingVoteSearchUser rankVoteSearchUser =>
        field ??= Instantiate(parentBase.Owner, new RankingVoteSearchUser(this));

    public SeriousYellConfirm seriousYellConfirm => field ??= Instantiate(Owner, new SeriousYellConfirm());

    private bool IsCoupleList => listUnitKind == AvaconEntryUnitKind.Couple;

    protected override string LogName => "RankingVote";

    /// <summary>Loads everything again: the rankings, the friends, the entrants, their pictures, the page.</summary>
    public void ChangeRankingPhase()
    {
        listStandbyFlg = false;
        Api.Call("ranking.list", [], getRequestRankingList, afterError: () =>
        {
            GameData.setRankingKind(RankingKind.List);
            CommonFunc.changeScene(SceneName.Ranking);
        });
    }

    /// <summary>Reads the friends and the player's marriage again, then the entrants, as after a proposal.</summary>
    public void requestFriendList()
    {
        listStandbyFlg = false;
        Api.Call("friend.list", [], getRequestFriendList, onRefused: _ => baseFriendUserList.Clear(), afterError: () =>
        {
            setActive(false);
            setActive(true);
            Destinations.Title();
        });
    }

    /// <summary>Searches the contest by name, else by player code, and shows what was found.</summary>
    public void getServerVoteUserSearch()
    {
        const int firstKeptCode = 2, lastKeptCode = 6;
        voteFilterKind = VoteFilterKind.All;
        var parameters = new Dictionary<string, object> { ["id"] = GameData.m_avaconId, ["disp"] = 0 };
        if (searchName != "")
            parameters["name"] = searchName;
        else if (searchId != "")
            parameters["code"] = searchId;
        Api.Call("contest.get_entrant", parameters, getRequestVoteUserSearch,
            onRefused: _ => Shell.loadAndServerObjActive(false),
            accepts: code => code == ResultOut,
            afterRefusal: (code, _) =>
            {
                if (code is < firstKeptCode or > lastKeptCode)
                    LeaveForList();
            });
    }

    protected override void InitView(GuiView view)
    {
        listStandbyFlg = false;
        voteFilterKind = VoteFilterKind.All;
        (searchName, searchId) = ("", "");
        voteTargetId = 0;
        BuildFrame(view);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ShortMenuFunc.setShortMenuActive(true);
    }

    protected override void OnClosed()
    {
        listYellHeart.Clear();
        singlePreview?.Destroy();
        coupleAvaPrev?.Destroy();
        (singlePreview, coupleAvaPrev) = (null, null);
        ShortMenuFunc.setShortMenuActive(true);
    }

    protected override void OnUpdate()
    {
        if (listIdx >= 0 && listIdx < listYellHeart.Count && listYellHeart[listIdx].Exists())
            listYellHeart[listIdx].Owner.Get<Jump>()?.updateJump();
    }

    private void getRequestRankingList(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestCircleData ok");
        rankRegularInfoList.Clear();
        GameData.setRankingRegularInfo(rankRegularInfoList, answer["regular"]);
        rankSpecialInfoList.Clear();
        GameData.setRankingSpecialInfo(rankSpecialInfoList, answer["special"]);
        requestFriendList();
    }

    private void getRequestFriendList(JsonObject answer)
    {
        baseFriendUserList.Clear();
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestFriendList ok");
        if (answer.Section("status") is { } counts)
        {
            var status = UserData.m_friendStatus;
            GameData.setFriendStatus(status, counts);
            Player.coupleIdx = status.couple_idx;
            Player.divorceDttm = status.divorce_dttm;
            Player.divorceUserId = status.divorce_user_id;
            Player.divorceNum = status.divorce_num;
        }

        GameData.setFriendUsers(baseFriendUserList, answer["friends"]);
        UserData.m_divorce.clear();
        if (answer.Section("divorce") is { } divorce)
            UserData.setDivorceInfo(UserData.m_divorce, divorce);
        getServerVoteEntrant();
    }

    private void getServerVoteEntrant()
    {
        if (voteFilterKind == VoteFilterKind.Voter)
        {
            getServerVoter();
            return;
        }

        ClearEntrants();
        Api.Call("contest.get_entrant", new() { ["id"] = GameData.m_avaconId, ["disp"] = voteFilterKind },
            getRequestVoteEntrant,
            accepts: code => code == ResultOut,
            afterError: LeaveForList);
    }

    private void getServerVoter()
    {
        avaconEntryUserInfoList = [];
        Api.Call("contest.get_voter",
            new() { ["id"] = GameData.m_avaconId, ["p"] = page, ["sort_kind"] = GameData.m_sortVoteList },
            getRequestVoter,
            afterError: LeaveForList);
    }

    private void getRequestVoteEntrant(JsonObject answer)
    {
        if (answer.Int("res_code") == ResultOut)
        {
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteEntrant ok");
        ReadEntrants(answer);
        if (answer["avatar"] is JsonObject avatar)
            UserData.setWearAvatar(avatar, null);
        if (answer.ContainsKey("atr"))
            atrNum = answer.Int("atr");
        if (answer.ContainsKey("ticket_price"))
            ticketPrice = answer.Int("ticket_price");
        if (answer.Section("serious_yell_info") is { Count: > 0 } serious)
        {
            (seriousYellInfo.score, seriousYellInfo.price) = (0, 0);
            GameData.setSeriousYellInfo(seriousYellInfo, serious);
        }

        FindPartner();
        page = 0;
        Sort();
        CheckPictures();
    }

    private void getRequestVoteUserSearch(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        if (answer.Int("res_code") == ResultOut)
        {
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteUserSearch ok");
        (ticketNum, isEntry) = (0, false);
        ReadEntrants(answer);
        if (answer.ContainsKey("ticket_price"))
            ticketPrice = answer.Int("ticket_price");
        rankVoteSearchUser.Hide();
        page = 0;
        Sort();
        CheckPictures();
    }

    private void getRequestVoter(JsonObject answer)
    {
        DebugLog.Info("RequestVoter ok");
        GameData.setAvaconEntryUserInfo(avaconEntryUserInfoList, answer["users"]);
        if (answer.ContainsKey("total_pages"))
            total_pages = answer.Int("total_pages");
        listUnitKind = AvaconEntryUnitKind.Single;
        avaconEntryUserInfoCopyList = avaconEntryUserInfoList;
        if (page >= total_pages)
            page = total_pages - 1;
        page = Math.Max(0, page);
        Sort();
        CheckPictures();
    }

    /// <summary>What an entrant answer, listed or searched, says of the contest and its entrants.</summary>
    private void ReadEntrants(JsonObject answer)
    {
        // A search keeps the refill's price and the sense value when its answer leaves them out.
        avaconEntryUserInfoList = [];
        entryCoupleInfoList = [];
        if (answer.Section("contest") is { } contest)
            GameData.setAvaconInfo(avaconInfo, contest);
        GameData.setAvaconEntryUserInfo(avaconEntryUserInfoList, answer["users"]);
        if (answer.ContainsKey("ticket"))
            ticketNum = answer.Int("ticket");
        if (answer.ContainsKey("entry"))
            isEntry = answer.Bool("entry");
        GameData.setAvaconEntryCoupleInfo(entryCoupleInfoList, answer["couples"]);
        GameData.setAvaconEntryUserFriendshipInfo(avaconEntryUserInfoList, answer["friendships"]);
        setCoupleEntryData();
        avaconEntryUserInfoCopyList = avaconEntryUserInfoList;
        entryCoupleInfoCopyList = entryCoupleInfoList;
        listUnitKind = avaconInfo.entryUnit;
    }

    private void ClearEntrants()
    {
        avaconEntryUserInfoList = [];
        entryCoupleInfoList = [];
        (ticketPrice, ticketNum, isEntry, atrNum) = (0, 0, false, 0);
    }

    /// <summary>The spouse is the entrant who shares the player's couple.</summary>
    private void FindPartner()
    {
        if (Player.coupleIdx < 0)
            return;
        var partner = avaconEntryUserInfoList.Find(user =>
            user.userId != Player.id && user.coupleIdx >= 0 && user.coupleIdx == Player.coupleIdx);
        if (partner is not null)
            Player.partnerUserId = partner.userId;
    }

    /// <summary>A couple carries the higher friendship and the later login of its two members.</summary>
    private void setCoupleEntryData()
    {
        foreach (var user in avaconEntryUserInfoList)
        {
            if (entryCoupleInfoList.Find(couple => couple.coupleIdx == user.coupleIdx) is not { } couple)
                continue;
            couple.friendship = Math.Max(couple.friendship, user.friendship);
            if (CommonFunc.setDateTime(user.lastLoginDttm) > CommonFunc.setDateTime(couple.lastLoginDttm))
                couple.lastLoginDttm = user.lastLoginDttm;
        }
    }

    /// <summary>Fetches the animated decorations worn on the page before it is built.</summary>
    private void CheckPictures()
    {
        DebugLog.Info(new string('=', 56) + "\nentryResource");
        var worn = ShownUsers().SelectMany(user => user.wearAvatar.itemIds)
            .Where(id => GameData.getMasterAvatarData(id).category is AvatarCategoryEnum.Front
                or AvatarCategoryEnum.Back)
            .Distinct()
            .ToList();
        DebugLog.Info(new string('=', 56));
        After(DownloadGate.For(avatars: worn), () =>
        {
            Shell.loadAndServerObjActive(false);
            if (IsOpen)
                StartRoutine(setListCoroutine());
        });
    }

    /// <summary>The entrants that the page will show: one page where the device pages, else all.</summary>
    private IEnumerable<AvaconEntryUserInfo> ShownUsers()
    {
        if (!IsCoupleList)
            return PageRange(avaconEntryUserInfoList, CONTEST_USER_LIST_MAX);
        // A couple is its first two listed members.
        return PageRange(entryCoupleInfoList, CONTEST_COUPLE_LIST_MAX).SelectMany(couple =>
            avaconEntryUserInfoList.Where(user => user.coupleIdx == couple.coupleIdx).Take(2));
    }

    private IEnumerable<T> PageRange<T>(List<T> list, int size) =>
        PagesOnDevice ? list.Skip(page * size).Take(size) : list;

    private bool PagesOnDevice => voteFilterKind is VoteFilterKind.Voted or VoteFilterKind.Upper
        or VoteFilterKind.Friend;

    private void OpenStandings()
    {
        CommonFunc.loadScreenIndicator(true);
        Shell.loadAndServerObjActive(false);
        setActive(false);
        GameData.setRankingRankTabKind(RankingRankTabKind.Own);
        parentBase.OpenStandings();
    }

    /// <summary>After a refusal: back to the list of rankings, by loading the scene afresh.</summary>
    private void LeaveForList()
    {
        setActive(false);
        GameData.setRankingKind(RankingKind.List);
        CommonFunc.changeScene(SceneName.Ranking);
    }

    public static int CompareUserLogin(AvaconEntryUserInfo x, AvaconEntryUserInfo y) =>
        CommonFunc.setDateTime(y.lastLoginDttm).CompareTo(CommonFunc.setDateTime(x.lastLoginDttm));

    public static int CompareCoupleLogin(AvaconEntryCoupleInfo x, AvaconEntryCoupleInfo y) =>
        CommonFunc.setDateTime(y.lastLoginDttm).CompareTo(CommonFunc.setDateTime(x.lastLoginDttm));

    public static int CompareUserFriendship(AvaconEntryUserInfo x, AvaconEntryUserInfo y) =>
        y.friendship.CompareTo(x.friendship);

    public static int CompareCoupleFriendship(AvaconEntryCoupleInfo x, AvaconEntryCoupleInfo y) =>
        y.friendship.CompareTo(x.friendship);
}
