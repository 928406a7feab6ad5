namespace Wendra.Game.Friend.Marriage;

/// <summary>The pop-ups of one scene that propose, withdraw a proposal and answer one.</summary>
public sealed class FriendProposals(IFriendHost host)
{
    public ProposeInvite proposeInvite => field ??= GuiScreen.Instantiate(host.Owner, new ProposeInvite(host));

    public ProposeInviteConfirm proposeInviteConfirm =>
        field ??= GuiScreen.Instantiate(host.Owner, new ProposeInviteConfirm(host));

    public ProposeRequest proposeRequest => field ??= GuiScreen.Instantiate(host.Owner, new ProposeRequest(host));

    /// <summary>The show that follows a proposal sent from this scene.</summary>
    public EngageShow engageShow => field ??= GuiScreen.Instantiate(host.Owner, new EngageShow());
}
