namespace Wendra.LocalServer.Friends;

/// <summary>Lists a player's friends.</summary>
internal static class FriendCalls
{
    [Api("friend.list")]
    private static void List(Call call)
    {
        var friends = Friendship.FriendsOf(call.World, call.Player);
        call.Reply(new
        {
            status = UserRows.Counters(call.World, call.Player),
            next_friend_space = FriendSlots.Of(call.World, call.Player).NextJson,
            friends = friends.Select(friend => PlayerJson.Summary(call.World, friend)),
        });
    }
}
