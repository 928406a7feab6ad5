using Wendra.Game.Data.Friends;
using Wendra.Game.Download;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// The voting screen of an avatar contest: its entrants, alone or as couples, on a stage. The player filters, sorts,
/// searches and pages through them, enters the contest and sends yells. Each load reads the rankings, the friends
/// and the entrants (or the day's voters) in turn, fetches the pictures of the page and builds it.
/// </summary>
public sealed class RankingVote : GuiScreen
{
    private const int ResultOut = 8;

    private readonly IContestHost _host;
    private readonly VoteFrame _frame;
    private readonly VoteStrip _strip;
    private readonly EntrantPopups _popups;

    /// <summary>The player's friends, whose cards the entrants' name plates open.</summary>
    private readonly List<FriendUser> _friends = [];

    public RankingVote(IContestHost parentBase)
    {
        _host = parentBase;
        _frame = new VoteFrame(Entrants);
        _popups = new EntrantPopups(Entrants, _friends, parentBase, LeaveForList);
        _strip = new VoteStrip(Entrants, _frame, new CardTaps(
            Preview: _popups.OnAvatarPreview,
            PreviewCouple: _popups.OnCoupleAvatarPreview,
            Contact: _popups.OnContactPopup,
            Yell: index => Yelling.OnVote(index),
            YellCouple: index => Yelling.OnVoteCouple(index),
            SeriousYell: index => Yelling.OnSeriousVote(index),
            Refill: () => Yelling.OnYellRecover()));
    }

    /// <summary>The contest and its entrants as the page shows them.</summary>
    public ContestEntrants Entrants { get; } = new();

    /// <summary>Whether the page on show is finished; false while a load or a build is under way.</summary>
    public bool IsListStandingBy { get; private set; }

    public RankingVoteEntry RankVoteEntry => field ??= Instantiate(_host.Owner, new RankingVoteEntry(Entrants, _frame));

    public RankingVoteSearchUser RankVoteSearchUser =>
        field ??= Instantiate(_host.Owner, new RankingVoteSearchUser(RequestEntrantSearch));

    /// <summary>The scene's yell pop-ups; a refused refill goes back to the list of rankings.</summary>
    public YellPopups Yells => Yelling.Popups;

    protected override string LogName => "RankingVote";

    private VoteYells Yelling =>
        field ??= new VoteYells(Entrants, _strip, _frame, _host, Owner, ChangeRankingPhase, LeaveForList);

    /// <summary>Loads everything again: the rankings, the friends, the entrants, their pictures, the page.</summary>
    public void ChangeRankingPhase()
    {
        IsListStandingBy = false;
        Api.Call(Calls.RankingList, new(), _ => OnRankingList(), afterError: RankingBase.Reload);
    }

    /// <summary>Reads the friends and the player's marriage again, then the entrants, as after a proposal.</summary>
    public void RequestFriendList()
    {
        IsListStandingBy = false;
        Api.Call(Calls.FriendList, new(), OnFriendList, onRefused: _ => _friends.Clear(),
            afterError: () =>
            {
                SetActive(false);
                SetActive(true);
                Destinations.Title();
            });
    }

    /// <summary>Searches the contest by name, else by player code, and shows what was found.</summary>
    private void RequestEntrantSearch(string name, string code)
    {
        const int firstKeptCode = 2, lastKeptCode = 6;
        Entrants.Filter = VoteFilterKind.All;
        var request = name != "" ? new EntrantsRequest(GameData.Navigation.AvatarContestId, Name: name)
            : code != "" ? new EntrantsRequest(GameData.Navigation.AvatarContestId, Code: code)
            : new EntrantsRequest(GameData.Navigation.AvatarContestId);
        var refusal = 0;
        Api.Call(Calls.ContestEntrants, request, OnEntrantSearch,
            onRefused: code =>
            {
                refusal = code;
                Shell.Loading.LoadAndServerObjectActive(false);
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
        IsListStandingBy = false;
        Entrants.Filter = VoteFilterKind.All;
        view.Fill("window_042").Named("background");
        _strip.Build(view.Nearer());
        _frame.Build(view, new VoteButtons(Back: OnList, Standings: OpenStandings, Search: OnSearch, Refresh: OnRefresh,
            Sort: OnSort, Enter: OnVoteEntry, Filter: OnEntryList, Page: OnPageButton));
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnClosed()
    {
        _strip.Closed();
        _popups.Close();
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnUpdate() => _strip.Hop();

    /// <summary>The rankings are in; the friends come next.</summary>
    private void OnRankingList()
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestCircleData ok");
        RequestFriendList();
    }

    private void OnFriendList(FriendListAnswer answer)
    {
        _friends.Clear();
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestFriendList ok");
        _friends.AddRange(answer.Friends.Select(FriendUser.From));
        UserData.Answers.SetFriendList(answer);
        RequestEntrants();
    }

    private void RequestEntrants()
    {
        if (Entrants.Filter == VoteFilterKind.Voter)
        {
            RequestVoters();
            return;
        }

        Entrants.Clear();
        Api.Call(Calls.ContestEntrants, new(GameData.Navigation.AvatarContestId, (int)Entrants.Filter), OnEntrants,
            accepts: code => code == ResultOut,
            afterError: LeaveForList);
    }

    private void RequestVoters()
    {
        Entrants.ForgetUsers();
        Api.Call(
            Calls.ContestVoters,
            new(GameData.Navigation.AvatarContestId, Entrants.Page, (int)GameData.Friends.SortVoteList),
            OnVoters,
            afterError: LeaveForList);
    }

    private void OnEntrants(EntrantsAnswer answer)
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

    private void OnEntrantSearch(EntrantsAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        if (answer.ResultCode == ResultOut)
        {
            // The search belongs to the voting, which gives way to the standings: it goes with it.
            RankVoteSearchUser.Hide();
            OpenStandings();
            return;
        }

        DebugLog.Info("RequestVoteUserSearch ok");
        Entrants.ReadFound(answer);
        RankVoteSearchUser.Hide();
        CheckPictures();
    }

    private void OnVoters(VotersAnswer answer)
    {
        DebugLog.Info("RequestVoter ok");
        Entrants.ReadVoters(answer);
        CheckPictures();
    }

    /// <summary>Fetches the animated decorations worn on the page before it is built.</summary>
    private void CheckPictures()
    {
        DebugLog.Info(new string('=', 56) + "\nentryResource");
        var worn = Entrants.ShownUsers().SelectMany(user => user.Avatar.ItemIds)
            .Where(id => GameData.Masters.GetMasterAvatarData(id).Category is AvatarCategory.Front
                or AvatarCategory.Back)
            .Distinct()
            .ToList();
        DebugLog.Info(new string('=', 56));
        After(DownloadGate.For(avatars: worn), () =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            if (IsOpen)
                StartRoutine(SetListCoroutine());
        });
    }

    /// <summary>
    /// Gives way to the standings at the player's own row: from their button, or when the contest no longer takes
    /// yells, whose answer left the loading overlay up. The overlay goes first, as it takes the busy circle with it.
    /// </summary>
    private void OpenStandings()
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        GameData.Navigation.RankingRankTabKind = RankingRankTabKind.Own;
        _host.OpenStandings();
    }

    /// <summary>After a refusal: back to the list of rankings, by loading the scene afresh.</summary>
    private void LeaveForList()
    {
        SetActive(false);
        RankingBase.Reload();
    }

    /// <summary>Tears the page down, and builds the new one in the next frame.</summary>
    private IEnumerator<Wait> SetListCoroutine()
    {
        IsListStandingBy = false;
        SceneChanges.LoadScreenIndicator(true);
        var ahead = _strip.Clear();
        yield return Wait.Frames(1);
        ahead?.Destroy();
        if (!IsOpen)
            yield break;

        Shell.RequestUnloadUnusedAssets();
        _strip.Rewind();
        _frame.Fit();
        _strip.Fill(Entrants.TakesYells);
        _frame.ShowEmpty(_strip.Count == 0);
        _frame.ShowPageMarks();
        IsListStandingBy = true;
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    private void OnList()
    {
        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        _host.OpenRankingList();
    }

    private void OnRefresh()
    {
        SceneChanges.LoadScreenIndicator(true);
        ChangeRankingPhase();
    }

    private void OnSearch()
    {
        SceneChanges.LoadScreenIndicator(true);
        RankVoteSearchUser.Open();
    }

    private void OnEntryList(VoteFilterKind filter)
    {
        SceneChanges.LoadScreenIndicator(true);
        Entrants.Page = 0;
        Entrants.Filter = filter;
        ChangeRankingPhase();
    }

    private void OnSort()
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Friends.SortVoteList = GameData.Friends.SortVoteList == SortKind.Login
            ? SortKind.Friendship : SortKind.Login;
        Entrants.Page = 0;
        if (Entrants.Filter == VoteFilterKind.Voter)
        {
            IsListStandingBy = false;
            RequestVoters();
            return;
        }

        Entrants.Sort();
        CheckPictures();
    }

    private void OnVoteEntry()
    {
        SceneChanges.LoadScreenIndicator(true);
        var item = GameData.Masters.GetMasterAvatarData(Entrants.Contest.EntryItemId);
        var contest = Entrants.Contest;
        RankVoteEntry.Show(contest.Id, contest.Name, contest.EntrySense, item.Id == -1 ? null : item.Name);
    }

    /// <summary>The unfiltered list is one strip; the voters are paged by the server, the rest here.</summary>
    private void OnPageButton(int step)
    {
        DebugLog.Info($"OnPageBtn : {(step < 0 ? 0 : 1)}");
        if (Entrants.Filter == VoteFilterKind.All)
            return;
        var allowed = step > 0 ? Entrants.NextPageExists() : Entrants.Page >= 1;
        if (!allowed)
            return;
        Entrants.Page += step;
        IsListStandingBy = false;
        if (Entrants.Filter == VoteFilterKind.Voter)
            RequestVoters();
        else
            CheckPictures();
    }
}
