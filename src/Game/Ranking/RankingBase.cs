using Wendra.Game.Friend;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;
using Wendra.Game.Gui.Yells;
using Wendra.Game.Ranking.Contest;

namespace Wendra.Game.Ranking;

/// <summary>
/// The root of the ranking scene: the list of rankings, the four screens of one ranking, the contest voting, and the
/// user card with the pop-ups that it opens here. It makes them all hidden, and on its first frame opens the one
/// that the way here asked for; after that the screens hand the player on among themselves through it.
/// </summary>
public sealed class RankingBase : FriendHostScene, IContestHost, IDivorceHost
{
    public enum Phase { Update = 0, Wait = 1 }

    private Phase _phase;

    /// <summary>Whether the present screen was opened from the voting's user card, and goes back there.</summary>
    private bool _presentFromVote;

    public RankingList RankList => field ??= GuiScreen.Instantiate(Gui, new RankingList(this));

    public RankingRank RankRank => field ??= GuiScreen.Instantiate(Gui, new RankingRank(this));

    public RankingRule RankRule => field ??= GuiScreen.Instantiate(Gui, new RankingRule(this));

    public RankingPrize RankPrize => field ??= GuiScreen.Instantiate(Gui, new RankingPrize(this));

    public RankingResult RankResult => field ??= GuiScreen.Instantiate(Gui, new RankingResult(this));

    public ContestVoteEffect ContestVoteEffect => field ??= GuiScreen.Instantiate(Gui, new ContestVoteEffect());

    public RankingVote RankVote => field ??= GuiScreen.Instantiate(Gui, new RankingVote(this));

    public FriendDivorces Divorces => field ??= new FriendDivorces(this);

    /// <summary>A refused request only takes its pop-up away: the contest stays as it stands.</summary>
    public override string? ReloadScene => null;

    /// <summary>Back to the voting that the card was opened on, or else to the list.</summary>
    public override string PresentBackButton => _presentFromVote ? "button_335" : "button_213";

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- RankingBase phase : {next}");
        _phase = next;
    }

    /// <summary>Shows a screen of one ranking in place of whatever was shown, and starts its loading.</summary>
    public void Open(RankingDetail screen)
    {
        screen.SetActive(true);
        screen.ChangeRankingPhase();
    }

    /// <summary>Shows the list of rankings, loaded afresh.</summary>
    public void OpenList()
    {
        RankList.SetActive(true);
        RankList.ChangeRankingPhase();
    }

    /// <summary>Shows the voting of the contest that the kept contest id names, on all entrants.</summary>
    public void OpenVote()
    {
        RankVote.SetActive(true);
        RankVote.Entrants.Filter = VoteFilterKind.All;
        RankVote.ChangeRankingPhase();
    }

    public void OpenRankingList() => OpenList();

    public void OpenStandings() => Open(RankRank);

    /// <summary>Loads the scene again on the list, as after any refused request of its screens.</summary>
    public static void Reload()
    {
        GameData.Navigation.RankingKind = RankingKind.List;
        SceneChanges.ChangeScene(SceneName.Ranking);
    }

    /// <summary>
    /// The card lies over the list or the voting, which a present shows afresh; a friend request leaves it as it
    /// stands, and a proposal on the voting reads its entrants again.
    /// </summary>
    public override void ResetKindScene() => ReopenUnderCard();

    /// <summary>
    /// The card has gone and the toast tells how the request went; the list or the voting beneath stays as it stands,
    /// with the filter and page that the player chose.
    /// </summary>
    public override void AfterRequest(RequestStep step) => Shell.Loading.LoadMaskActive(false);

    /// <summary>
    /// A proposal sent, refused, withdrawn or turned down from a contest entrant's card reads the friends and the
    /// player's marriage again, and the entrants of the filter that the player chose; elsewhere the card's screen is
    /// shown afresh.
    /// </summary>
    public override void AfterProposal() => AfterProposalAnswered();

    public override void AfterProposalRefused(string api) => AfterProposalAnswered();

    public override void AfterProposalAnswered()
    {
        if (RankVote.IsOpen)
            RankVote.RequestFriendList();
        else
            ResetKindScene();
    }

    public override void OpenPresent(UserStatus receiver)
    {
        _presentFromVote = RankVote.IsOpen;
        RankList.SetActive(false);
        RankVote.SetActive(false);
        FriendPresent.SetActive(true);
        FriendPresent.SetInfo(receiver);
        FriendPresent.ChangePhase(FriendPresent.Phase.SetCircle);
    }

    public override void OnPresentBack() => ResetKindScene();

    public override void OnPresentSent(bool refused) => ResetKindScene();

    /// <summary>The possessions did not come: the present screen gives way to where the card was opened.</summary>
    public override void OnItemsRefused()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        FriendPresent.SetActive(false);
        ResetKindScene();
    }

    public void OnDivorceDeclined()
    {
    }

    public void AfterDivorceApplied() => Destinations.Friends();

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("RankingBase Start");
        ChangePhase(Phase.Update);

        // Every screen stands, hidden, before the first opens, so that any of them may reach any other at once.
        _ = (RankList, RankRank, RankRule, RankPrize, RankResult, ContestVoteEffect);
        MakeContestScreens();
        MakeFriendScreens();
        RankingYellManager.Instance.Setup(Owner, null, MarriageLevelUpPopup);
    }

    // The screen is chosen on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (_phase != Phase.Update)
            return;
        switch (GameData.Navigation.RankingKind)
        {
            case RankingKind.List:
                OpenList();
                break;
            case RankingKind.Vote:
                OpenVote();
                break;
            case var kind when Detail(kind) is { } screen:
                Open(screen);
                break;
        }

        ChangePhase(Phase.Wait);
    }

    protected override void OnDestroy() => RunScope.Find<RankingYellManager>()?.Destroy();

    /// <summary>The screen of one ranking that a kind names, if it names one.</summary>
    private RankingDetail? Detail(RankingKind kind) => kind switch
    {
        RankingKind.Rank => RankRank,
        RankingKind.Rule => RankRule,
        RankingKind.Prize => RankPrize,
        RankingKind.Result => RankResult,
        _ => null,
    };

    /// <summary>Makes the voting screen and its pop-ups, hidden.</summary>
    private void MakeContestScreens() => _ = (RankVote, RankVote.RankVoteEntry, RankVote.RankVoteSearchUser);

    /// <summary>Makes the card and the pop-ups it opens, hidden: the card finds the present offer by name.</summary>
    private void MakeFriendScreens()
    {
        _ = (FriendPresent, FriendUserPopup, FriendPresentConfirm, PresentIntervalSend, MarriageLevelUpPopup);
        _ = (Requests.FriendApply, Requests.FriendApplyConfirm, Requests.FriendApplyRequest);
        _ = (Proposals.ProposeInvite, Proposals.ProposeInviteConfirm, Proposals.ProposeRequest, Proposals.EngageShow);
        _ = (Divorces.DivorceApply, Divorces.DivorceApplyConfirm, Divorces.DivorceConfirm);
        _ = Divorces.DivorceInviteRequest;
    }

    /// <summary>The screen that the user card lay over, loaded afresh: the voting, or else the list.</summary>
    private void ReopenUnderCard()
    {
        if (RankVote.IsOpen || _presentFromVote)
        {
            _presentFromVote = false;
            OpenVote();
            return;
        }

        OpenList();
    }
}
