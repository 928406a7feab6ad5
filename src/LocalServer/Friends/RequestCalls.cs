using Wendra.LocalServer.Interior;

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
    private static void Request(Call call) =>
        Refusal.IfFailed(FriendRequest.Send(call.World, call.Player, call.Target()));

    [Api("friend.cancel_request")]
    private static void Cancel(Call call) =>
        Refusal.IfFailed(FriendRequest.Withdraw(call.World, call.Player, call.Target()));

    [Api("friend.reply_request")]
    private static void Reply(Call call)
    {
        var accept = call.Params.Flag("reply");
        Refusal.IfFailed(FriendRequest.Answer(call.World, call.Player, call.Target(), accept));
    }

    [Api("friend.leave")]
    private static void Leave(Call call) => Refusal.IfFailed(Friendship.End(call.World, call.Player, call.Target()));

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
                .Select(id => UserRows.Row(call.World, call.World.Listed(id))),
            total_results = ids.Count,
            total_pages = pages,
            page,
        });
    }

    [Api("user.get_contact")]
    private static void Contact(Call call)
    {
        const int unknownUser = 1;
        var shown = call.Target(unknownUser);
        var user = UserRows.Contact(call.World, call.Player, shown);

        // The card shows the user's own room.
        if (Room.Of(call.World, shown, RoomScene.Own) is { } room)
            Wire.Merge(user, new { interior = InteriorCalls.Furnished(call.World, room) }, call.World.Zone);
        call.Reply(new
        {
            user,
            contest = Contests.RoomContest.For(call, shown.Id),
            serious_yell_info = Contests.RoomContest.SeriousYell(call.World),
        });
    }
}
