namespace Wendra.Game.Friend.Requests;

/// <summary>The pop-ups of one scene that send, withdraw and answer friend requests and end friendships.</summary>
public sealed class FriendRequests(IRequestHost host)
{
    public FriendApply FriendApply => field ??= GuiScreen.Instantiate(host.Owner, new FriendApply(host));

    public FriendApplyConfirm FriendApplyConfirm =>
        field ??= GuiScreen.Instantiate(host.Owner, new FriendApplyConfirm(host));

    public FriendApplyRequest FriendApplyRequest =>
        field ??= GuiScreen.Instantiate(host.Owner, new FriendApplyRequest(host));

    public FriendRemove FriendRemove => field ??= GuiScreen.Instantiate(host.Owner, new FriendRemove(host));
}
