/*
 * Answers one tab of the farm list. The tab first yields couple ids, empty for the single tabs,
 * and those become couples; the users are then either read directly or taken from the couples'
 * members, so both lists in the answer agree.
 */
using Wendra.Protocol.Contests;

namespace Wendra.LocalServer.Contests;

/// <summary>The farms that a player can visit: those of friends and those that lead the contests.</summary>
internal static class FarmListCalls
{
    private const int LeadersShown = 20;

    /// <summary>
    /// The request carries these numbers, so renumbering one changes which list a caller gets.
    /// </summary>
    private enum Tab
    {
        Friends = 0,
        FriendCouples = 1,
        TopSingles = 2,
        TopCouples = 3,
    }

    [Api]
    private static VisitableFarmsAnswer List(Call call, VisitableFarmsRequest request)
    {
        var world = call.World;
        var tab = Parameters.Defined<Tab>(request.Tab);
        var coupleIds = tab switch
        {
            // The spouse is a friend too, but the player's own couple is not a friends' couple to visit.
            Tab.FriendCouples => Friendship.FriendsOf(world, call.Player)
                .Select(friend => friend.CoupleIdx)
                .Where(idx => idx != call.Player.CoupleIdx)
                .Distinct(),
            Tab.TopCouples => Leaders(call.Db, Contest.CoupleFarms),
            _ => [],
        };
        // OfType drops the nulls of ids that find no couple, such as a single friend's when the
        // player is married. The list is read again below, hence ToList.
        var couples = coupleIds.Select(idx => call.Db.Find<Couple>(idx)).OfType<Couple>().ToList();
        List<Player> users = tab switch
        {
            Tab.Friends => Friendship.FriendsOf(world, call.Player),
            Tab.TopSingles => [.. Leaders(call.Db, Contest.SingleFarms).Select(world.Player)],
            _ => [.. couples.SelectMany(couple => couple.Members(world))],
        };
        return new()
        {
            Users = [.. users.Select(user => PlayerJson.Summary(world, user))],
            Couples = [.. couples.Select(couple => new ContestCouple { CoupleIdx = couple.Idx })],
            Friendships = ContestCalls.Friendships(call, users),
            SingleContest = true,
            CoupleContest = true,
        };
    }

    /// <summary>
    /// Best score first; targets without yells are left out, so fewer than twenty may come. The ids
    /// are owners' for single farms and couples' for couple farms.
    /// </summary>
    private static IEnumerable<int> Leaders(Db db, Contest contest) =>
        ContestScore.Top(db, contest, LeadersShown).Select(leader => leader.TargetId);
}
