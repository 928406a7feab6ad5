using Wendra.Game.Download;
using Wendra.Game.App.Effects;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Rankings;
using Wendra.Protocol;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Rankings;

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

    public AvaconInfo AvaconInfo { get; private set; } = new();
    public List<AvaconEntryUserInfo> AvaconEntryUserInfoList { get; private set; } = [];
    public List<AvaconEntryUserInfo> AvaconEntryUserInfoCopyList { get; private set; } = [];
    public List<AvaconEntryCoupleInfo> EntryCoupleInfoList { get; private set; } = [];
    public List<AvaconEntryCoupleInfo> EntryCoupleInfoCopyList { get; private set; } = [];
    public List<RankingRegularInfo> RankRegularInfoList { get; } = [];
    public List<RankingSpecialInfo> RankSpecialInfoList { get; } = [];
    public List<FriendUser> BaseFriendUserList { get; } = [];
    public SeriousYellInfo SeriousYellInfo { get; private set; } = new();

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
        Api.Call(Calls.RankingList, new(), GetRequestRankingList, afterError: () =>
        {
            GameData.SetRankingKind(RankingKind.List);
            SceneChanges.ChangeScene(SceneName.Ranking);
        });
    }

    /// <summary>Reads the friends and the player's marriage again, then the entrants, as after a proposal.</summary>
    public void RequestFriendList()
    {
        ListStandbyFlg = false;
        Api.Call("friend.list", [], GetRequestFriendList, onRefused: _ => BaseFriendUserList.Clear(), afterError: () =>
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
        var request = SearchName != "" ? new EntrantsRequest(GameData.AvaconId, Name: SearchName)
            : SearchId != "" ? new EntrantsRequest(GameData.AvaconId, Code: SearchId)
            : new EntrantsRequest(GameData.AvaconId);
        var refusal = 0;
        Api.Call(Calls.ContestEntrants, request, GetRequestVoteUserSearch,
            onRefused: code =>
            {
                refusal = code;
                Shell.LoadAndServerObjActive(false);
            },
            afterError: () =>
            {
                if (refusal is < firstKeptCode or > lastKeptCode)
                    LeaveForList();
            },
            accepts: code => code == ResultOut);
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

    private void GetRequestRankingList(RankingListAnswer answer)
    {
        Shell.LoadAndServerObjActive(false);
        DebugLog.Info("RequestCircleData ok");
        RankingListEntry.Relist(answer, RankRegularInfoList, RankSpecialInfoList);
        RequestFriendList();
    }

    private void GetRequestFriendList(JsonObject answer)
    {
        BaseFriendUserList.Clear();
        Shell.LoadAndServerObjActive(false);
        DebugLog.Info("RequestFriendList ok");
        if (answer.Section("status") is { } counts)
        {
            var status = UserData.FriendStatus;
            GameData.SetFriendStatus(status, counts);
            Player.CoupleIdx = status.CoupleIdx;
            Player.DivorceDttm = status.DivorceDttm;
            Player.DivorceUserId = status.DivorceUserId;
            Player.DivorceNum = status.DivorceNum;
        }

        GameData.SetFriendUsers(BaseFriendUserList, answer["friends"]);
        UserData.Divorce.Clear();
        if (answer.Section("divorce") is { } divorce)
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
        Api.Call(Calls.ContestEntrants, new(GameData.AvaconId, (int)VoteFilterKind), GetRequestVoteEntrant,
            accepts: code => code == ResultOut,
            afterError: LeaveForList);
    }

    private void GetServerVoter()
    {
        AvaconEntryUserInfoList = [];
        Api.Call(Calls.ContestVoters, new(GameData.AvaconId, Page, (int)GameData.SortVoteList), GetRequestVoter,
            afterError: LeaveForList);
    }

    private void GetRequestVoteEntrant(EntrantsAnswer answer)
    {
        if (answer.ResultCode == ResultOut)
        {
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteEntrant ok");
        ReadEntrants(answer);
        if (answer.Avatar is { } avatar)
        {
            var (own, worn) = (UserData.WearAvatar, UserWearAvatar.From(avatar));
            (own.ItemIds, own.SeriesIds, own.Hash) = (worn.ItemIds, worn.SeriesIds, worn.Hash);
        }

        if (answer.Sense is { } sense)
            AtrNum = sense;
        if (answer.TicketPrice is { } price)
            TicketPrice = price;
        if (answer.SeriousYell is { } serious)
            SeriousYellInfo = SeriousYellInfo.From(serious);

        FindPartner();
        Page = 0;
        Sort();
        CheckPictures();
    }

    private void GetRequestVoteUserSearch(EntrantsAnswer answer)
    {
        Shell.LoadAndServerObjActive(false);
        if (answer.ResultCode == ResultOut)
        {
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteUserSearch ok");
        (TicketNum, IsEntry) = (0, false);
        ReadEntrants(answer);
        if (answer.TicketPrice is { } price)
            TicketPrice = price;
        RankVoteSearchUser.Hide();
        Page = 0;
        Sort();
        CheckPictures();
    }

    private void GetRequestVoter(VotersAnswer answer)
    {
        DebugLog.Info("RequestVoter ok");
        AvaconEntryUserInfoList.AddRange(answer.Users.Select(AvaconEntryUserInfo.From));
        if (answer.TotalPages is { } pages)
            TotalPages = pages;
        ListUnitKind = AvaconEntryUnitKind.Single;
        AvaconEntryUserInfoCopyList = AvaconEntryUserInfoList;
        if (Page >= TotalPages)
            Page = TotalPages - 1;
        Page = Math.Max(0, Page);
        Sort();
        CheckPictures();
    }

    /// <summary>What an entrant answer, listed or searched, says of the contest and its entrants.</summary>
    private void ReadEntrants(EntrantsAnswer answer)
    {
        // A search keeps the refill's price and the sense value when its answer leaves them out.
        AvaconEntryUserInfoList = [.. answer.Users.Select(AvaconEntryUserInfo.From)];
        EntryCoupleInfoList = [.. (answer.Couples ?? []).Select(AvaconEntryCoupleInfo.From)];
        if (answer.Contest is { } contest)
            AvaconInfo = AvaconInfo.From(contest);
        if (answer.Tickets is { } tickets)
            TicketNum = tickets;
        if (answer.Entered is { } entered)
            IsEntry = entered;
        AvaconEntryUserInfo.TakeFriendships(AvaconEntryUserInfoList, answer.Friendships);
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
