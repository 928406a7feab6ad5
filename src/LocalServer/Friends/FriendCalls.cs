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
            status = new { friend_num = friends.Count, couple_idx = call.Player.CoupleIdx },
            friends = friends.Select(friend => PlayerJson.Summary(call.World, friend)),
        });
    }
}
