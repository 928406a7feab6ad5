namespace Wendra.LocalServer.Friends;

/// <summary>Friend requests, their lists, the end of a friendship, more slots and another player's card.</summary>
internal static class RequestCalls
{
    private const int PageSize = 20;

    private enum ListKind
    {
        Received = 0,
        Sent = 1,
    }

    [Api("friend.request")]
    private static void Request(Call call) => Refuse(FriendRequest.Send(call.World, call.Player, Other(call)));

    [Api("friend.cancel_request")]
    private static void Cancel(Call call) => Refuse(FriendRequest.Withdraw(call.World, call.Player, Other(call)));

    [Api("friend.reply_request")]
    private static void Reply(Call call)
    {
        var accept = call.Params.Int("reply") switch
        {
            0 => false,
            1 => true,
            _ => throw new Refusal(ResultCode.Error),
        };
        Refuse(FriendRequest.Answer(call.World, call.Player, Other(call), accept));
    }

    [Api("friend.leave")]
    private static void Leave(Call call) => Refuse(Friendship.End(call.World, call.Player, Other(call)));

    [Api("friend.upgrade_space")]
    private static void UpgradeSpace(Call call)
    {
        FriendSlots.Upgrade(call);
        call.Reply(new { status = UserRows.Counters(call.World, call.Player) });
    }

    [Api("friend.request_list")]
    private static void RequestList(Call call)
    {
        var me = call.Player;
        var requests = call.Params.Enum<ListKind>("type") == ListKind.Received
            ? FriendRequest.SentTo(call.World, me).Select(request => request.FromId)
            : FriendRequest.SentBy(call.World, me).Select(request => request.ToId);
        var ids = requests.ToList();
        var pages = (ids.Count + PageSize - 1) / PageSize;
        var page = Math.Clamp(call.Params.Int("p", 0), 0, Math.Max(0, pages - 1));
        call.Reply(new
        {
            status = UserRows.Counters(call.World, me),
            request_users = ids.Skip(page * PageSize).Take(PageSize)
                .Select(id => UserRows.Row(call.World, call.World.Player(id))),
            total_results = ids.Count,
            total_pages = pages,
            page,
        });
    }

    [Api("user.get_contact")]
    private static void Contact(Call call)
    {
        const int unknownUser = 1;
        var shown = call.World.FindPlayer(call.Params.Int("tuid")) ?? throw new Refusal(unknownUser);
        call.Reply(new { user = UserRows.Contact(call.World, call.Player, shown) });
    }

    /// <summary>The player whom the call names; an unknown one is a malformed call.</summary>
    private static Player Other(Call call) =>
        call.World.FindPlayer(call.Params.Int("tuid")) ?? throw new Refusal(ResultCode.Error);

    private static void Refuse(int code) => Refusal.If(code != ResultCode.Success, code);
}
