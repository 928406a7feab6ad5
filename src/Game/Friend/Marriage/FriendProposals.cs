namespace Wendra.Game.Friend.Marriage;

/// <summary>The pop-ups of one scene that propose, withdraw a proposal and answer one.</summary>
public sealed class FriendProposals(IFriendHost host)
{
    public ProposeInvite ProposeInvite => field ??= GuiScreen.Instantiate(host.Owner, new ProposeInvite(host));

    public ProposeInviteConfirm ProposeInviteConfirm =>
        field ??= GuiScreen.Instantiate(host.Owner, new ProposeInviteConfirm(host));

    public ProposeRequest ProposeRequest => field ??= GuiScreen.Instantiate(host.Owner, new ProposeRequest(host));

    /// <summary>The show that follows a proposal sent from this scene.</summary>
    public EngageShow EngageShow => field ??= GuiScreen.Instantiate(host.Owner, new EngageShow());
}
