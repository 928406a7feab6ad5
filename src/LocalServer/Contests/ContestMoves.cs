using Wendra.LocalServer.Rankings;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Contests;

/// <summary>
/// The residents cheer a player who has entered an avatar contest, and show among the day's voters; they yell for
/// farms and rooms, the players' among them, with the yells of their day.
/// </summary>
internal static class ContestMoves
{
    private const int YellsPerRound = 3;

    /// <summary>So many yells in a hundred go to the players' farms and rooms, the rest to the village's.</summary>
    private const int ForPlayersPercent = 25;

    [Move("contest.yell", EveryHours = 2)]
    private static void Yell(Move move)
    {
        var world = move.World;
        var fans = move.Residents.Where(resident => resident.Level >= Rules.BeginnerLevel).ToList();
        Contest[] contests = RoomContest.IsRunning(world)
            ? [Contest.SingleFarms, Contest.CoupleFarms, Contest.Rooms]
            : [Contest.SingleFarms, Contest.CoupleFarms];
        for (var yell = 0; yell < YellsPerRound; yell++)
        {
            var contest = contests[move.Dice.Next(contests.Length)];
            var forPlayers = move.Chance(ForPlayersPercent);
            if (move.Pick(fans) is not { } fan || Target(move, contest, forPlayers) is not { } target)
                continue;
            var owners = Yells.OwnersOf(world, contest, target);
            var ballot = Ballot.Today(world, contest, fan);
            if (Yells.Check(world, fan, ballot, owners, target) != 0)
                continue;
            ballot.Use(target);
            Yells.Count(world, fan, contest, owners!, target, 1);
            fan.LastLoginAt = move.At;
        }
    }

    /// <summary>A farm or room of a player or of the village: its owner's id, or the couple's.</summary>
    private static int? Target(Move move, Contest contest, bool forPlayers)
    {
        var world = move.World;
        // One player is picked of their ids, where reading every player took most of a second in a big village.
        if (contest != Contest.CoupleFarms && forPlayers)
            return Village.PlayerIds(world) is { Count: > 0 } ids ? ids[move.Dice.Next(ids.Count)] : null;
        if (contest != Contest.CoupleFarms)
            return Popular(move, [.. move.Residents.OrderByDescending(resident => resident.Level)])?.Id;
        var couples = world.Db.Where<Couple>($"TRUE ORDER BY idx")
            .Where(couple => couple.Members(world).Any(member => !member.IsResident) == forPlayers)
            .ToList();
        return (forPlayers ? move.Pick(couples) : Popular(move, couples))?.Idx;
    }

    /// <summary>One of them, the first far more often: seasoned residents' farms and rooms draw crowds.</summary>
    private static T? Popular<T>(Move move, List<T> choices) where T : class =>
        choices.Count == 0 ? null : choices[Math.Min(move.Dice.Next(choices.Count), move.Dice.Next(choices.Count))];

    /// <summary>A resident cheers each entry of a player in the avatar contests that take yells now.</summary>
    /// <remarks>
    /// Only the entrants have an entry to cheer, and only they are read, in the order of the players: the rest of the
    /// village would stay in the transaction for every question after it.
    /// </remarks>
    [Move("contest.cheer", EveryHours = 2)]
    private static void Cheer(Move move)
    {
        var world = move.World;
        if (!Village.AnyPlayers(world))
            return;
        var contests = AvatarContest.TakingYells(world);
        if (contests.Count == 0)
            return;
        var entrants = move.PlayersWhere($"""
            id IN (SELECT player_id FROM contest_entries
                   WHERE contest IN (SELECT value FROM json_each({contests.Select(contest => contest.Id).ToList()})))
            """);
        foreach (var player in entrants)
        {
            foreach (var contest in contests)
            {
                if (ContestEntry.Find(world, contest, player) is { } entry)
                    Cheer(move, contest, entry);
            }
        }
    }

    private static void Cheer(Move move, Ranking contest, ContestEntry entry)
    {
        var world = move.World;
        var fans = move.Residents.Where(resident => resident.Level >= Rules.BeginnerLevel)
            .Where(resident => Couple.Of(world, resident)?.Idx != entry.CoupleIdx
                || entry.CoupleIdx == Player.NoCouple)
            .Where(resident =>
                Yells.CheckBallot(Ballot.Today(world, (Contest)contest.Id, resident), entry.Target) == 0)
            .ToList();
        if (move.Pick(fans) is not { } fan)
            return;
        var ballot = Ballot.Today(world, (Contest)contest.Id, fan);
        ballot.Use(entry.Target);
        AvatarContest.Count(world, contest, entry.Target, 1);
        fan.LastLoginAt = move.At;
    }
}
