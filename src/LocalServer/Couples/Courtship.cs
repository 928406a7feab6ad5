using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Couples;

/// <summary>
/// Residents court each other now and then: two singles become friends, grow fond day by day, and the man proposes
/// once they are close, by the same rules as players, so that their friends hear of the wedding. A couple of residents
/// parts rarely. Only a couple of courtships run at once, so the village sees at most a few weddings a week.
/// </summary>
public static class Courtship
{
    private const int MostCourtships = 2;
    private const int StartPercent = 50;
    private const int LeastFondness = 80, MostFondness = 200;

    /// <summary>A resident this fond of a player is left to them.</summary>
    private const long FondOfPlayer = 300;

    /// <summary>A resident couple married this long may part, one week in so many.</summary>
    private static readonly TimeSpan SettledFor = TimeSpan.FromDays(30);

    private const int PartingOneWeekIn = 10;

    [Move("couple.court", EveryHours = 24)]
    private static void Court(Move move)
    {
        var world = move.World;
        var courting = Courting(world);
        foreach (var (man, woman, friendship) in courting)
        {
            switch (Proposal.Between(world, man, woman)?.StatusAt(move.At))
            {
                case ProposalStatus.Pending:
                    continue;
                case ProposalStatus.Refused or ProposalStatus.Expired:
                    // A no cools them down, and they may try again.
                    Proposal.Close(world, man, woman);
                    friendship.Points /= 2;
                    continue;
            }

            friendship.Points += move.Dice.Next(LeastFondness, MostFondness + 1);
            if (friendship.Points >= Proposal.Closeness && Proposal.Send(world, man, woman) == 0)
                man.LastLoginAt = move.At;
        }

        if (courting.Count < MostCourtships && move.Chance(StartPercent))
            Begin(move, courting);
    }

    /// <summary>Two singles of the village meet: a man of the marriage level asks a woman to be friends.</summary>
    private static void Begin(Move move, List<(Player Man, Player Woman, Friendship Friendship)> courting)
    {
        var world = move.World;
        var taken = courting.SelectMany(pair => new[] { pair.Man.Id, pair.Woman.Id }).ToHashSet();
        var free = Singles(world).Where(resident => !taken.Contains(resident.Id) && IsFree(world, resident)).ToList();
        var men = free.Where(resident => resident.Sex == Sex.Man && resident.MarriageLevel >= Proposal.MarriageLevel)
            .ToList();
        var women = free.Where(resident => resident.Sex == Sex.Woman).ToList();
        if (move.Pick(men) is not { } man || move.Pick(women) is not { } woman)
            return;
        if (FriendRequest.Send(world, man, woman) != 0)
            return;
        if (FriendRequest.Answer(world, woman, man, true) != 0)
        {
            FriendRequest.Answer(world, woman, man, false);
            return;
        }

        (man.LastLoginAt, woman.LastLoginAt) = (move.At, move.At);
    }

    /// <summary>Rarely a long-married couple of residents parts: one applies, and the deadline settles it.</summary>
    [Move("couple.part", EveryHours = 24 * 7)]
    private static void Part(Move move)
    {
        var world = move.World;
        if (move.Dice.Next(PartingOneWeekIn) != 0)
            return;
        var settled = world.Db.Where<Couple>($"divorce_applied_at IS NULL ORDER BY idx")
            .Where(couple => couple.MarriedAt + SettledFor <= move.At)
            .Select(couple => couple.Members(world))
            .Where(members => members.All(member => member.IsResident))
            .ToList();
        if (move.Pick(settled) is not { } members)
            return;
        var applicant = members[move.Dice.Next(2)];
        if (Divorce.Apply(world, applicant) == 0)
            applicant.LastLoginAt = move.At;
    }

    /// <summary>The pairs of single residents who are friends: those are courting.</summary>
    private static List<(Player Man, Player Woman, Friendship Friendship)> Courting(World world)
    {
        var singles = Singles(world).ToDictionary(resident => resident.Id);
        var ids = singles.Keys.ToList();
        return world.Db.Where<Friendship>($"""
                lower_id IN (SELECT value FROM json_each({ids})) AND higher_id IN (SELECT value FROM json_each({ids}))
                ORDER BY lower_id, higher_id
                """)
            .Select(row => (One: singles[row.LowerId], Other: singles[row.HigherId], Row: row))
            .Where(pair => pair.One.Sex != pair.Other.Sex)
            .Select(pair => pair.One.Sex == Sex.Man
                ? (pair.One, pair.Other, pair.Row)
                : (pair.Other, pair.One, pair.Row))
            .ToList();
    }

    /// <summary>Single residents never divorced: an ex-spouse stays a friend, and is courted no more.</summary>
    private static IEnumerable<Player> Singles(World world) => world.Db
        .Where<Player>($"is_resident AND couple_idx = {Player.NoCouple} ORDER BY id")
        .Where(resident => Divorce.CountOf(world, resident) == 0);

    /// <summary>Whether a single resident waits on nobody: no proposal either way, and fond of no player.</summary>
    /// <remarks>
    /// The fondness is asked of the database: a resident who welcomes newcomers is a friend of every player, and
    /// their friendships, read, would stay in the transaction, which then went through all of them before each later
    /// question of friendships, as the moves for every player ask thousands.
    /// </remarks>
    private static bool IsFree(World world, Player resident) =>
        Proposal.SentBy(world, resident) is null
        && Proposal.Awaiting(world, resident).Count == 0
        && world.Db.Number($"""
            SELECT EXISTS (
              SELECT 1 FROM friendships AS friendship JOIN players AS friend
                ON friend.id = friendship.lower_id + friendship.higher_id - {resident.Id}
              WHERE (friendship.lower_id = {resident.Id} OR friendship.higher_id = {resident.Id})
                AND friendship.points >= {FondOfPlayer} AND NOT friend.is_resident)
            """) == 0;
}
