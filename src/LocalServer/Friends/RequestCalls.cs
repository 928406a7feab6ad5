/*
 * Answers the client's calls about friend requests and friendships. Sending, withdrawing,
 * answering and leaving hand the other user's id and a rule to call.Settle; such a rule takes the
 * world, the player and the other, as Friendship.End does, and returns a result code. The
 * remaining calls build their answers from UserRows, which counts friends and requests at that
 * moment.
 */
using Wendra.LocalServer.Contests;
using Wendra.LocalServer.Interior;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>Friend requests, their lists, the end of a friendship, more slots and another player's card.</summary>
internal static class RequestCalls
{
    private const int PageSize = 20;

    [Api]
    private static CallAnswer Request(Call call, SendRequest request) =>
        call.Settle(request.UserId, FriendRequest.Send);

    [Api]
    private static CallAnswer Cancel(Call call, CancelRequest request) =>
        call.Settle(request.UserId, FriendRequest.Withdraw);

    /// <summary>
    /// The lambda carries the accept flag into the three-argument shape that Settle takes.
    /// </summary>
    [Api]
    private static CallAnswer Reply(Call call, ReplyRequest request) => call.Settle(request.UserId,
        (world, player, requester) => FriendRequest.Answer(world, player, requester, request.Accept));

    /// <summary>
    /// End gives 1 when the two are not friends, 2 when they are a couple, and 0 once the row is
    /// removed.
    /// </summary>
    [Api]
    private static CallAnswer Leave(Call call, LeaveRequest request) => call.Settle(request.UserId, Friendship.End);

    [Api]
    private static UpgradeSpaceAnswer UpgradeSpace(Call call, UpgradeSpaceRequest request)
    {
        FriendSlots.Upgrade(call);
        // Counted after the upgrade, so that the answer tells the new slots.
        return new UpgradeSpaceAnswer { Status = UserRows.Counters(call.World, call.Player) };
    }

    [Api]
    private static RequestListAnswer RequestList(Call call, RequestListRequest request)
    {
        var me = call.Player;
        // The id taken is the other side's: the sender of a received request, the receiver of a
        // sent one.
        var requests = request.Kind switch
        {
            RequestListRequest.Received => FriendRequest.SentTo(call.World, me).Select(sent => sent.FromId),
            RequestListRequest.Sent => FriendRequest.SentBy(call.World, me).Select(sent => sent.ToId),
            _ => throw new RefusalException(ResultCodes.Error),
        };
        var ids = requests.ToList();
        var paging = new Paging(ids.Count, PageSize, request.Page);
        // Only the asked page's ids become rows, as UserRows.Listed runs several counts for one
        // user.
        return paging.Told(new RequestListAnswer
        {
            Status = UserRows.Counters(call.World, me),
            Users = [.. paging.Of(ids).Select(id => UserRows.Listed(call.World, call.World.Listed(id)))],
        });
    }

    [Api]
    private static ContactAnswer Contact(Call call, ContactRequest request)
    {
        const int unknownUser = 1;
        var shown = call.Other(request.UserId, unknownUser);
        // May be null; the card then has no interior.
        var room = Room.Of(call.World, shown, RoomScene.Own);
        return new ContactAnswer
        {
            // The card shows the user's own room.
            User = UserRows.Contact(call.World, call.Player, shown) with
            {
                Interior = room is null ? null : InteriorCalls.Furnished(call.World, room),
            },
            Contest = RoomContest.For(call, shown.Id),
            SeriousYell = RoomContest.SeriousYell(call.World),
        };
    }
}
