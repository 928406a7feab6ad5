using Wendra.Game.App.Effects;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Rankings;
using Wendra.Game.Download;
using Wendra.Protocol;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// The voting screen of an avatar contest: its entrants, alone or as couples, on a stage. The player filters, sorts,
/// searches and pages through them, enters the contest and sends yells. Each load reads the rankings, the friends
/// and the entrants (or the day's voters) in turn, fetches the pictures of the page and builds it.
/// </summary>
public sealed partial class RankingVote(IContestHost parentBase) : GuiScreen
{
    private const int ResultOut = 8;

    /// <summary>The contest and its entrants as the page shows them.</summary>
    public ContestEntrants Entrants { get; } = new();

    public List<RankingRegularInfo> RankRegularInfoList { get; } = [];
    public List<RankingSpecialInfo> RankSpecialInfoList { get; } = [];
    public List<FriendUser> BaseFriendUserList { get; } = [];
    public string SearchName { get; set; } = "";
    public string SearchId { get; set; } = "";

    /// <summary>Whether the page on show is finished; false while a load or a build is under way.</summary>
    public bool ListStandbyFlg { get; private set; }

    public RankingVoteEntry RankVoteEntry => field ??= Instantiate(parentBase.Owner, new RankingVoteEntry(this));

    public RankingVoteSearchUser RankVoteSearchUser =>
        field ??= Instantiate(parentBase.Owner, new RankingVoteSearchUser(this));

    public SeriousYellConfirm SeriousYellConfirm => field ??= Instantiate(Owner, new SeriousYellConfirm());

    protected override string LogName => "RankingVote";

    /// <summary>Loads everything again: the rankings, the friends, the entrants, their pictures, the page.</summary>
    public void ChangeRankingPhase()
    {
        ListStandbyFlg = false;
        Api.Call(Calls.RankingList, new(), GetRequestRankingList, afterError: () =>
        {
            GameData.Navigation.RankingKind = RankingKind.List;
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
        Entrants.Filter = VoteFilterKind.All;
        var request = SearchName != "" ? new EntrantsRequest(GameData.Navigation.AvaconId, Name: SearchName)
            : SearchId != "" ? new EntrantsRequest(GameData.Navigation.AvaconId, Code: SearchId)
            : new EntrantsRequest(GameData.Navigation.AvaconId);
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
        Entrants.Filter = VoteFilterKind.All;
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
            UserData.Answers.SetDivorceInfo(UserData.Divorce, divorce);
        GetServerVoteEntrant();
    }

    private void GetServerVoteEntrant()
    {
        if (Entrants.Filter == VoteFilterKind.Voter)
        {
            GetServerVoter();
            return;
        }

        Entrants.Clear();
        Api.Call(Calls.ContestEntrants, new(GameData.Navigation.AvaconId, (int)Entrants.Filter), GetRequestVoteEntrant,
            accepts: code => code == ResultOut,
            afterError: LeaveForList);
    }

    private void GetServerVoter()
    {
        Entrants.ForgetUsers();
        Api.Call(Calls.ContestVoters, new(GameData.Navigation.AvaconId, Entrants.Page,
            (int)GameData.Friends.SortVoteList),
            GetRequestVoter, afterError: LeaveForList);
    }

    private void GetRequestVoteEntrant(EntrantsAnswer answer)
    {
        if (answer.ResultCode == ResultOut)
        {
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteEntrant ok");
        if (answer.Avatar is { } avatar)
        {
            var (own, worn) = (UserData.WearAvatar, UserWearAvatar.From(avatar));
            (own.ItemIds, own.SeriesIds, own.Hash) = (worn.ItemIds, worn.SeriesIds, worn.Hash);
        }

        Entrants.ReadListed(answer);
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
        Entrants.ReadFound(answer);
        RankVoteSearchUser.Hide();
        CheckPictures();
    }

    private void GetRequestVoter(VotersAnswer answer)
    {
        DebugLog.Info("RequestVoter ok");
        Entrants.ReadVoters(answer);
        CheckPictures();
    }

    /// <summary>Fetches the animated decorations worn on the page before it is built.</summary>
    private void CheckPictures()
    {
        DebugLog.Info(new string('=', 56) + "\nentryResource");
        var worn = Entrants.ShownUsers().SelectMany(user => user.WearAvatar.ItemIds)
            .Where(id => GameData.Masters.GetMasterAvatarData(id).Category is AvatarCategory.Front
                or AvatarCategory.Back)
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

    private void OpenStandings()
    {
        SceneChanges.LoadScreenIndicator(true);
        Shell.LoadAndServerObjActive(false);
        SetActive(false);
        GameData.Navigation.RankingRankTabKind = RankingRankTabKind.Own;
        parentBase.OpenStandings();
    }

    /// <summary>After a refusal: back to the list of rankings, by loading the scene afresh.</summary>
    private void LeaveForList()
    {
        SetActive(false);
        GameData.Navigation.RankingKind = RankingKind.List;
        SceneChanges.ChangeScene(SceneName.Ranking);
    }
}
