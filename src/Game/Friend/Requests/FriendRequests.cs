namespace Wendra.Game.Friend.Requests;

/// <summary>The pop-ups of one scene that send, withdraw and answer friend requests and end friendships.</summary>
public sealed class FriendRequests(IRequestHost host)
{
    public FriendApply friendApply => field ??= GuiScreen.Instantiate(host.Owner, new FriendApply(host));

    public FriendApplyConfirm friendApplyConfirm =>
        field ??= GuiScreen.Instantiate(host.Owner, new FriendApplyConfirm(host));

    public FriendApplyRequest friendApplyRequest =>
        field ??= GuiScreen.Instantiate(host.Owner, new FriendApplyRequest(host));

    public FriendRemove friendRemove => field ??= GuiScreen.Instantiate(host.Owner, new FriendRemove(host));
}
