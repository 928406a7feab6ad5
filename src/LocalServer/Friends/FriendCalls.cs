namespace Wendra.LocalServer.Friends;

/// <summary>Lists a player's friends, with the player's own counts and the news that waits on the list.</summary>
internal static class FriendCalls
{
    [Api("friend.list")]
    private static void List(Call call)
    {
        var (world, player) = (call.World, call.Player);
        var friends = Friendship.FriendsOf(world, player);
        var status = new JsonObject();
        Wire.Merge(status, UserRows.Counters(world, player), world.Zone);
        Wire.Merge(status, new { good_num = AvatarGood.CountFor(world, player) }, world.Zone);
        Wire.Merge(status, Marriage.StatusKeys(world, player), world.Zone);
        call.Reply(new
        {
            status,
            next_friend_space = FriendSlots.Of(world, player).NextJson,
            friends = FriendJson.Rows(world, player, [player, .. friends]),
            advice = Advice.Json(world, player),
            suggestion = Suggestion.Tell(world, player),
            all_couples = world.Db.Number($"SELECT COUNT(*) FROM couples"),
            all_friends = world.Db.Number($"SELECT COUNT(*) FROM friendships"),
        });
        Proposal.TellOnList(call);
    }
}
