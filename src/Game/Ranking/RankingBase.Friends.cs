using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;

namespace Wendra.Game.Ranking;

// The user card and what it opens here: the friend requests, the presents, the proposals and the divorce.
public sealed partial class RankingBase : IDivorceHost
{
    public FriendDivorces Divorces => field ??= new FriendDivorces(this);

    /// <summary>A refused request only takes its pop-up away: the contest stays as it stands.</summary>
    public override string? ReloadScene => null;

    /// <summary>Back to the voting that the card was opened on, or else to the list.</summary>
    public override string PresentBackButton => _presentFromVote ? "button_335" : "button_213";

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

    /// <summary>Makes the card and the pop-ups it opens, hidden: the card finds the present offer by name.</summary>
    private void MakeFriendScreens()
    {
        _ = (FriendPresent, FriendUserPopup, FriendPresentConfirm, PresentIntervalSend, MarriageLevelUpPopup);
        _ = (Requests.FriendApply, Requests.FriendApplyConfirm, Requests.FriendApplyRequest);
        _ = (Proposals.ProposeInvite, Proposals.ProposeInviteConfirm, Proposals.ProposeRequest, Proposals.EngageShow);
        _ = (Divorces.DivorceApply, Divorces.DivorceApplyConfirm, Divorces.DivorceConfirm);
        _ = Divorces.DivorceInviteRequest;
    }
}
