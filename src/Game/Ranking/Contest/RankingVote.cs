using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Rankings;
using Wendra.Game.Download;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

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

    public AvaconInfo AvaconInfo { get; } = new();
    public List<AvaconEntryUserInfo> AvaconEntryUserInfoList { get; private set; } = [];
    public List<AvaconEntryUserInfo> AvaconEntryUserInfoCopyList { get; private set; } = [];
    public List<AvaconEntryCoupleInfo> EntryCoupleInfoList { get; private set; } = [];
    public List<AvaconEntryCoupleInfo> EntryCoupleInfoCopyList { get; private set; } = [];
    public List<RankingRegularInfo> RankRegularInfoList { get; } = [];
    public List<RankingSpecialInfo> RankSpecialInfoList { get; } = [];
    public List<FriendUser> BaseFriendUserList { get; } = [];
    public SeriousYellInfo SeriousYellInfo { get; } = new();

    public AvaconEntryUnitKind ListUnitKind { get; private set; }
    public VoteFilterKind VoteFilterKind { get; set; }
    public int Page { get; set; }
    public int TotalPages { get; private set; }
    public int TicketNum { get; set; }
    public int TicketPrice { get; private set; }
    public bool IsEntry { get; set; }
    public int AtrNum { get; private set; }
    public string SearchName { get; set; } = "";
    public string SearchId { get; set; } = "";

    /// <summary>Whether the page on show is finished; false while a load or a build is under way.</summary>
    public bool ListStandbyFlg { get; private set; }

    public RankingVoteEntry RankVoteEntry => field ??= Instantiate(parentBase.Owner, new RankingVoteEntry(this));

    public RankingVoteSearchUser RankVoteSearchUser =>
        field ??= Instantiate(parentBase.Owner, new RankingVoteSearchUser(this));

    public SeriousYellConfirm SeriousYellConfirm => field ??= Instantiate(Owner, new SeriousYellConfirm());

    private bool IsCoupleList => ListUnitKind == AvaconEntryUnitKind.Couple;

    protected override string LogName => "RankingVote";

    /// <summary>Loads everything again: the rankings, the friends, the entrants, their pictures, the page.</summary>
    public void ChangeRankingPhase()
    {
        ListStandbyFlg = false;
        Api.Call("ranking.list", [], GetRequestRankingList, afterError: () =>
        {
            GameData.SetRankingKind(RankingKind.List);
            SceneChanges.ChangeScene(SceneName.Ranking);
        });
    }

    /// <summary>Reads the friends and the player's marriage again, then the entrants, as after a proposal.</summary>
    public void RequestFriendList()
    {
        ListStandbyFlg = false;
        Api.Call(Calls.FriendList, new(), GetRequestFriendList, onRefused: _ => BaseFriendUserList.Clear(),
            afterError: () =>
            {
                SetActive(false);
                SetActive(true);
                Destinations.Title();
            });
    }

    /// <summary>Searches the contest by name, else by player code, and shows what was found.</summary>
    public void GetServerVoteUserSearch()
    {
        const int firstKeptCode = 2, lastKeptCode = 6;
        VoteFilterKind = VoteFilterKind.All;
        var parameters = new Dictionary<string, object> { ["id"] = GameData.AvaconId, ["disp"] = 0 };
        if (SearchName != "")
            parameters["name"] = SearchName;
        else if (SearchId != "")
            parameters["code"] = SearchId;
        Api.Call("contest.get_entrant", parameters, GetRequestVoteUserSearch,
            onRefused: _ => Shell.LoadAndServerObjActive(false),
            accepts: code => code == ResultOut,
            afterRefusal: (code, _) =>
            {
                if (code is < firstKeptCode or > lastKeptCode)
                    LeaveForList();
            });
    }

    protected override void InitView(GuiView view)
    {
        ListStandbyFlg = false;
        VoteFilterKind = VoteFilterKind.All;
        (SearchName, SearchId) = ("", "");
        _voteTargetId = 0;
        BuildFrame(view);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnClosed()
    {
        _listYellHeart.Clear();
        _singlePreview?.Destroy();
        _coupleAvaPrev?.Destroy();
        (_singlePreview, _coupleAvaPrev) = (null, null);
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnUpdate()
    {
        if (_listIdx >= 0 && _listIdx < _listYellHeart.Count && _listYellHeart[_listIdx].Exists())
            _listYellHeart[_listIdx].Owner.Get<Jump>()?.UpdateJump();
    }

    private void GetRequestRankingList(JsonObject answer)
    {
        Shell.LoadAndServerObjActive(false);
        DebugLog.Info("RequestCircleData ok");
        RankRegularInfoList.Clear();
        GameData.SetRankingRegularInfo(RankRegularInfoList, answer["regular"]);
        RankSpecialInfoList.Clear();
        GameData.SetRankingSpecialInfo(RankSpecialInfoList, answer["special"]);
        RequestFriendList();
    }

    private void GetRequestFriendList(FriendListAnswer answer)
    {
        BaseFriendUserList.Clear();
        Shell.LoadAndServerObjActive(false);
        DebugLog.Info("RequestFriendList ok");
        if (answer.Status is { } counts)
        {
            var status = UserData.FriendStatus;
            status.Read(counts);
            Player.CoupleIdx = status.CoupleIdx;
            Player.DivorceDttm = status.DivorceDttm;
            Player.DivorceUserId = status.DivorceUserId;
            Player.DivorceNum = status.DivorceNum;
        }

        BaseFriendUserList.AddRange(answer.Friends.Select(FriendUser.From));
        UserData.Divorce.Clear();
        if (answer.Divorce is { } divorce)
            UserData.SetDivorceInfo(UserData.Divorce, divorce);
        GetServerVoteEntrant();
    }

    private void GetServerVoteEntrant()
    {
        if (VoteFilterKind == VoteFilterKind.Voter)
        {
            GetServerVoter();
            return;
        }

        ClearEntrants();
        Api.Call("contest.get_entrant", new() { ["id"] = GameData.AvaconId, ["disp"] = VoteFilterKind },
            GetRequestVoteEntrant,
            accepts: code => code == ResultOut,
            afterError: LeaveForList);
    }

    private void GetServerVoter()
    {
        AvaconEntryUserInfoList = [];
        Api.Call("contest.get_voter",
            new() { ["id"] = GameData.AvaconId, ["p"] = Page, ["sort_kind"] = GameData.SortVoteList },
            GetRequestVoter,
            afterError: LeaveForList);
    }

    private void GetRequestVoteEntrant(JsonObject answer)
    {
        if (answer.Int("res_code") == ResultOut)
        {
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteEntrant ok");
        ReadEntrants(answer);
        if (answer["avatar"] is JsonObject avatar)
            UserData.SetWearAvatar(avatar, null);
        if (answer.ContainsKey("atr"))
            AtrNum = answer.Int("atr");
        if (answer.ContainsKey("ticket_price"))
            TicketPrice = answer.Int("ticket_price");
        if (answer.Section("serious_yell_info") is { Count: > 0 } serious)
        {
            (SeriousYellInfo.Score, SeriousYellInfo.Price) = (0, 0);
            GameData.SetSeriousYellInfo(SeriousYellInfo, serious);
        }

        FindPartner();
        Page = 0;
        Sort();
        CheckPictures();
    }

    private void GetRequestVoteUserSearch(JsonObject answer)
    {
        Shell.LoadAndServerObjActive(false);
        if (answer.Int("res_code") == ResultOut)
        {
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteUserSearch ok");
        (TicketNum, IsEntry) = (0, false);
        ReadEntrants(answer);
        if (answer.ContainsKey("ticket_price"))
            TicketPrice = answer.Int("ticket_price");
        RankVoteSearchUser.Hide();
        Page = 0;
        Sort();
        CheckPictures();
    }

    private void GetRequestVoter(JsonObject answer)
    {
        DebugLog.Info("RequestVoter ok");
        GameData.SetAvaconEntryUserInfo(AvaconEntryUserInfoList, answer["users"]);
        if (answer.ContainsKey("total_pages"))
            TotalPages = answer.Int("total_pages");
        ListUnitKind = AvaconEntryUnitKind.Single;
        AvaconEntryUserInfoCopyList = AvaconEntryUserInfoList;
        if (Page >= TotalPages)
            Page = TotalPages - 1;
        Page = Math.Max(0, Page);
        Sort();
        CheckPictures();
    }

    /// <summary>What an entrant answer, listed or searched, says of the contest and its entrants.</summary>
    private void ReadEntrants(JsonObject answer)
    {
        // A search keeps the refill's price and the sense value when its answer leaves them out.
        AvaconEntryUserInfoList = [];
        EntryCoupleInfoList = [];
        if (answer.Section("contest") is { } contest)
            GameData.SetAvaconInfo(AvaconInfo, contest);
        GameData.SetAvaconEntryUserInfo(AvaconEntryUserInfoList, answer["users"]);
        if (answer.ContainsKey("ticket"))
            TicketNum = answer.Int("ticket");
        if (answer.ContainsKey("entry"))
            IsEntry = answer.Bool("entry");
        GameData.SetAvaconEntryCoupleInfo(EntryCoupleInfoList, answer["couples"]);
        GameData.SetAvaconEntryUserFriendshipInfo(AvaconEntryUserInfoList, answer["friendships"]);
        SetCoupleEntryData();
        AvaconEntryUserInfoCopyList = AvaconEntryUserInfoList;
        EntryCoupleInfoCopyList = EntryCoupleInfoList;
        ListUnitKind = AvaconInfo.EntryUnit;
    }

    private void ClearEntrants()
    {
        AvaconEntryUserInfoList = [];
        EntryCoupleInfoList = [];
        (TicketPrice, TicketNum, IsEntry, AtrNum) = (0, 0, false, 0);
    }

    /// <summary>The spouse is the entrant who shares the player's couple.</summary>
    private void FindPartner()
    {
        if (Player.CoupleIdx < 0)
            return;
        var partner = AvaconEntryUserInfoList.Find(user =>
            user.UserId != Player.Id && user.CoupleIdx >= 0 && user.CoupleIdx == Player.CoupleIdx);
        if (partner is not null)
            Player.PartnerUserId = partner.UserId;
    }

    /// <summary>A couple carries the higher friendship and the later login of its two members.</summary>
    private void SetCoupleEntryData()
    {
        foreach (var user in AvaconEntryUserInfoList)
        {
            if (EntryCoupleInfoList.Find(couple => couple.CoupleIdx == user.CoupleIdx) is not { } couple)
                continue;
            couple.Friendship = Math.Max(couple.Friendship, user.Friendship);
            if (DateTexts.SetDateTime(user.LastLoginDttm) > DateTexts.SetDateTime(couple.LastLoginDttm))
                couple.LastLoginDttm = user.LastLoginDttm;
        }
    }

    /// <summary>Fetches the animated decorations worn on the page before it is built.</summary>
    private void CheckPictures()
    {
        DebugLog.Info(new string('=', 56) + "\nentryResource");
        var worn = ShownUsers().SelectMany(user => user.WearAvatar.ItemIds)
            .Where(id => GameData.GetMasterAvatarData(id).Category is AvatarCategoryEnum.Front
                or AvatarCategoryEnum.Back)
            .Distinct()
            .ToList();
        DebugLog.Info(new string('=', 56));
        After(DownloadGate.For(avatars: worn), () =>
        {
            Shell.LoadAndServerObjActive(false);
            if (IsOpen)
                StartRoutine(SetListCoroutine());
        });
    }

    /// <summary>The entrants that the page will show: one page where the device pages, else all.</summary>
    private IEnumerable<AvaconEntryUserInfo> ShownUsers()
    {
        if (!IsCoupleList)
            return PageRange(AvaconEntryUserInfoList, CONTEST_USER_LIST_MAX);
        // A couple is its first two listed members.
        return PageRange(EntryCoupleInfoList, CONTEST_COUPLE_LIST_MAX).SelectMany(couple =>
            AvaconEntryUserInfoList.Where(user => user.CoupleIdx == couple.CoupleIdx).Take(2));
    }

    private IEnumerable<T> PageRange<T>(List<T> list, int size) =>
        PagesOnDevice ? list.Skip(Page * size).Take(size) : list;

    private bool PagesOnDevice => VoteFilterKind is VoteFilterKind.Voted or VoteFilterKind.Upper
        or VoteFilterKind.Friend;

    private void OpenStandings()
    {
        SceneChanges.LoadScreenIndicator(true);
        Shell.LoadAndServerObjActive(false);
        SetActive(false);
        GameData.SetRankingRankTabKind(RankingRankTabKind.Own);
        parentBase.OpenStandings();
    }

    /// <summary>After a refusal: back to the list of rankings, by loading the scene afresh.</summary>
    private void LeaveForList()
    {
        SetActive(false);
        GameData.SetRankingKind(RankingKind.List);
        SceneChanges.ChangeScene(SceneName.Ranking);
    }

    public static int CompareUserLogin(AvaconEntryUserInfo x, AvaconEntryUserInfo y) =>
        DateTexts.SetDateTime(y.LastLoginDttm).CompareTo(DateTexts.SetDateTime(x.LastLoginDttm));

    public static int CompareCoupleLogin(AvaconEntryCoupleInfo x, AvaconEntryCoupleInfo y) =>
        DateTexts.SetDateTime(y.LastLoginDttm).CompareTo(DateTexts.SetDateTime(x.LastLoginDttm));

    public static int CompareUserFriendship(AvaconEntryUserInfo x, AvaconEntryUserInfo y) =>
        y.Friendship.CompareTo(x.Friendship);

    public static int CompareCoupleFriendship(AvaconEntryCoupleInfo x, AvaconEntryCoupleInfo y) =>
        y.Friendship.CompareTo(x.Friendship);
}
