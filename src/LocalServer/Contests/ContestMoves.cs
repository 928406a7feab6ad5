using Wendra.LocalServer.Rankings;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Contests;

/// <summary>The residents cheer a player who has entered an avatar contest, and show among the day's voters.</summary>
internal static class ContestMoves
{
    private const int YellsPerTarget = 2;

    [Move("contest.cheer", EveryHours = 2)]
    private static void Cheer(Move move, Player player)
    {
        var world = move.World;
        Ranking.PrepareAll(world);
        foreach (var contest in world.Db.Where<Ranking>($"special AND NOT tallied ORDER BY id"))
        {
            if (!AvatarContest.IsContest(contest) || !AvatarContest.TakesYells(world, contest)
                || ContestEntry.Find(world, contest, player) is not { } entry)
                continue;
            var fans = move.Residents.Where(resident => Couple.Of(world, resident)?.Idx != entry.CoupleIdx
                    || entry.CoupleIdx == Player.NoCouple)
                .Where(resident => Ballot.Today(world, (Contest)contest.Id, resident) is { Left: > 0 } ballot
                    && ballot.Yelled.Count(target => target == entry.Target) < YellsPerTarget)
                .ToList();
            if (move.Pick(fans) is not { } fan)
                continue;
            var ballot = Ballot.Today(world, (Contest)contest.Id, fan);
            ballot.Yelled = [.. ballot.Yelled, entry.Target];
            AvatarContest.Count(world, contest, entry.Target, 1);
            fan.LastLoginAt = move.At;
        }
    }
}
