namespace Wendra.LocalServer.Contests;

/// <summary>The farms that a player can visit: those of friends and those that lead the contests.</summary>
internal static class FarmListCalls
{
    private const int LeadersShown = 20;

    private enum Tab
    {
        Friends = 0,
        FriendCouples = 1,
        TopSingles = 2,
        TopCouples = 3,
    }

    [Api("farm.friend_list")]
    private static void List(Call call)
    {
        var world = call.World;
        var tab = call.Params.Enum<Tab>("disp");
        var coupleIds = tab switch
        {
            Tab.FriendCouples => Friendship.FriendsOf(world, call.Player).Select(friend => friend.CoupleIdx).Distinct(),
            Tab.TopCouples => Leaders(call.Db, Contest.CoupleFarms),
            _ => [],
        };
        var couples = coupleIds.Select(idx => call.Db.Find<Couple>(idx)).OfType<Couple>().ToList();
        List<Player> users = tab switch
        {
            Tab.Friends => Friendship.FriendsOf(world, call.Player),
            Tab.TopSingles => [.. Leaders(call.Db, Contest.SingleFarms).Select(world.Player)],
            _ => [.. couples.SelectMany(couple => couple.Members(world))],
        };
        call.Reply(new
        {
            users = users.Select(user => PlayerJson.Summary(world, user)),
            couples = couples.Select(couple => new { couple_idx = couple.Idx }),
            friendships = users.Select(user =>
                new { user_id = user.Id, friendship = Friendship.Between(world, call.Player, user)?.Points ?? 0 }),
            contest_user = true,
            contest_couple = true,
        });
    }

    private static IEnumerable<int> Leaders(Db db, Contest contest) =>
        ContestScore.Top(db, contest, LeadersShown).Select(leader => leader.TargetId);
}
