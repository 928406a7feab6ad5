using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;
using Wendra.Game.Menu;

namespace Wendra.Game.Friend;

/// <summary>
/// A menu scene in which the player acts on another: it holds the friend request and proposal pop-ups and the present
/// screen, each made on first use, and says where each of them hands the player back.
/// </summary>
public abstract class FriendHostScene : MenuScene, IFriendHost, IRequestHost, IPresentHost
{
    public FriendRequests Requests => field ??= new FriendRequests(this);

    public FriendProposals Proposals => field ??= new FriendProposals(this);

    public FriendPresent FriendPresent => field ??= GuiScreen.Instantiate(GUI, new FriendPresent(this));

    public FriendPresentConfirm FriendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

    /// <summary>The offer to give a present before the interval is over; the user card finds it by name.</summary>
    public PresentIntervalSend PresentIntervalSend => field ??= GuiScreen.Instantiate(Owner, new PresentIntervalSend());

    public MarriageLevelUpPop MarriageLevelUpPop => field ??= GuiScreen.Instantiate(GUI, new MarriageLevelUpPop());

    public abstract string? ReloadScene { get; }

    public abstract string PresentBackButton { get; }

    public abstract void ResetKindScene();

    public abstract void OpenPresent(UserStatus receiver);

    /// <summary>Where the player goes once the show of a proposal sent from this scene has played.</summary>
    public virtual void AfterProposal() => ResetKindScene();

    /// <summary>Loads afresh what a refused proposal call of <paramref name="api"/> has left stale.</summary>
    public virtual void AfterProposalRefused(string api) => SceneChanges.ChangeScene(SceneName.Friend);

    public abstract void AfterRequest(RequestStep step);

    public abstract void OnPresentBack();

    public abstract void OnPresentSent(bool refused);

    public abstract void OnItemsRefused();
}
