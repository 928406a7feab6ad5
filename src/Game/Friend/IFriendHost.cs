using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Requests;

namespace Wendra.Game.Friend;

/// <summary>
/// A scene that shows the screens about other players which several scenes share: the user card, the friend request
/// pop-ups and the present screen. Each scene ties them in its own way, so they go back to it through this.
/// </summary>
public interface IFriendHost
{
    /// <summary>The root's object: the shared pop-ups hang under it, the screens under its interface.</summary>
    SceneObject Owner { get; }

    MarriageLevelUpPopup MarriageLevelUpPopup { get; }

    /// <summary>The pop-ups that send, withdraw and answer friend requests.</summary>
    FriendRequests Requests { get; }

    /// <summary>The pop-ups that propose, withdraw a proposal and answer one.</summary>
    FriendProposals Proposals { get; }

    /// <summary>Hides the scene's screen and shows it afresh, loading it anew, as after a request.</summary>
    void ResetKindScene();

    /// <summary>Puts the scene's present screen in place of the one that the user card lay over.</summary>
    void OpenPresent(UserStatus receiver);

    /// <summary>Where the player goes once the show of a proposal sent from this scene has played.</summary>
    void AfterProposal();

    /// <summary>Loads afresh what a refused proposal call of <paramref name="api"/> has left stale.</summary>
    void AfterProposalRefused(string api);

    /// <summary>Shows afresh what a proposal withdrawn or turned down has changed.</summary>
    void AfterProposalAnswered();
}
