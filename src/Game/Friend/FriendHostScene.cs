using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;

namespace Wendra.Game.Friend;

/// <summary>
/// A scene in which the player acts on another: besides the present screens it holds the user card, the friend request
/// and proposal pop-ups and the marriage status picker, each made on first use, and says where each of them hands the
/// player back.
/// </summary>
public abstract class FriendHostScene : PresentHostScene, IFriendHost, IRequestHost
{
    public FriendUserPopup FriendUserPopup => field ??= GuiScreen.Instantiate(Owner, new FriendUserPopup(this));

    public MarriageStatusPopup MarriageStatusPopup =>
        field ??= GuiScreen.Instantiate(Owner, new MarriageStatusPopup());

    public FriendRequests Requests => field ??= new FriendRequests(this);

    public FriendProposals Proposals => field ??= new FriendProposals(this);

    public abstract string? ReloadScene { get; }

    public abstract void ResetKindScene();

    public abstract void OpenPresent(UserStatus receiver);

    /// <summary>Where the player goes once the show of a proposal sent from this scene has played.</summary>
    public virtual void AfterProposal() => ResetKindScene();

    /// <summary>Loads afresh what a refused proposal call of <paramref name="api"/> has left stale.</summary>
    public virtual void AfterProposalRefused(string api) => SceneChanges.ChangeScene(SceneName.Friend);

    /// <summary>Shows afresh what a proposal withdrawn or turned down has changed.</summary>
    public virtual void AfterProposalAnswered() => ResetKindScene();

    public abstract void AfterRequest(RequestStep step);
}
