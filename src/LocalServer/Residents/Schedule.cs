using System.Reflection;

namespace Wendra.LocalServer.Residents;

/// <summary>
/// Makes the residents' moves when a call arrives: every move due since the last call, in the order of their moments,
/// before the call itself is answered. Nothing waits on a timer, so a clock moved on shows what waiting would, and
/// since the seed and the moments are kept, a restart or a rolled-back call makes the same moves again.
/// </summary>
public static class Schedule
{
    // A player back after a long absence finds a few days' doings on the calendar, not a year's.
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromDays(3);

    private static readonly Dictionary<string, (long Period, Action<Move> Make)> Kinds = Marked
        .Methods<MoveAttribute>()
        .ToDictionary(move => move.Mark.Name, move => ((long)(move.Mark.EveryHours * 3600), Maker(move.Method)));

    /// <summary>Asks for a planned move at a moment between the two delays from now, which the seed picks.</summary>
    public static void Plan(
        World world, string kind, Player resident, Player player, long subject, TimeSpan soonest, TimeSpan latest)
    {
        if (!Kinds.ContainsKey(kind))
            throw new ArgumentException($"No move is called {kind}.", nameof(kind));
        var dice = SeededRandom.Of(VillageClock.Of(world).Seed, kind, resident.Id, player.Id, subject);
        var delay = soonest + (latest - soonest) * dice.NextDouble();
        world.Db.Add(new PlannedMove
        {
            Id = world.Db.NextId<PlannedMove>(),
            DueAt = world.Now.AddSeconds(Math.Max(0, Math.Ceiling(delay.TotalSeconds))),
            Kind = kind,
            ResidentId = resident.Id,
            PlayerId = player.Id,
            Subject = subject,
        });
    }

    /// <summary>Makes every move that is due by now and has not been made.</summary>
    public static void MakeDue(World world)
    {
        var clock = VillageClock.Of(world);
        if (world.Now <= clock.MovedUntil)
            return;
        var from = clock.MovedUntil > world.Now - LongestCatchUp ? clock.MovedUntil : world.Now - LongestCatchUp;
        var calendar = new Queue<Due>(Calendar(clock.Seed, from, world.Now));
        while (true)
        {
            var planned = world.Db.Where<PlannedMove>($"due_at <= {world.Now} ORDER BY due_at, id LIMIT 1")
                .FirstOrDefault();
            if (planned is not null && (!calendar.TryPeek(out var next) || planned.DueAt <= next.At))
            {
                world.Db.Remove(planned);
                var dice = SeededRandom.Of(
                    clock.Seed, planned.Kind, planned.ResidentId, planned.PlayerId, planned.Subject);
                var at = world.At(planned.DueAt);
                Kinds[planned.Kind].Make(new Move(at, clock.Seed, dice, planned));
            }
            else if (calendar.TryDequeue(out var due))
            {
                var dice = SeededRandom.Of(clock.Seed, due.Kind, due.Slot);
                Kinds[due.Kind].Make(new Move(world.At(due.At), clock.Seed, dice, null));
            }
            else
            {
                break;
            }
        }

        clock.MovedUntil = world.Now;
    }

    /// <summary>A move that takes a player as well is made for each player in turn.</summary>
    private static Action<Move> Maker(MethodInfo method)
    {
        if (method.GetParameters().Length == 1)
            return method.CreateDelegate<Action<Move>>();
        var forEach = method.CreateDelegate<Action<Move, Player>>();
        return move =>
        {
            foreach (var player in move.Players)
                forEach(move, player);
        };
    }

    /// <summary>Before a player's call; one without a session, such as the title's, sees no village.</summary>
    [Hook]
    private static void CatchUp(World world, CallArrived arrived)
    {
        if (arrived.Call.FindPlayer() is not null)
            MakeDue(world);
    }

    /// <summary>The calendar's moves after one moment and up to another: one in each period of each kind.</summary>
    private static IEnumerable<Due> Calendar(int seed, DateTimeOffset after, DateTimeOffset until)
    {
        var (start, end) = (after.ToUnixTimeSeconds(), until.ToUnixTimeSeconds());
        var moves =
            from kind in Kinds
            where kind.Value.Period > 0
            let period = kind.Value.Period
            from slot in LongRange(start / period, end / period)
            let at = slot * period + SeededRandom.Of(seed, kind.Key, slot).NextInt64(period)
            where at > start && at <= end
            select new Due(DateTimeOffset.FromUnixTimeSeconds(at), kind.Key, slot);
        return moves.OrderBy(due => due.At).ThenBy(due => due.Kind, StringComparer.Ordinal);
    }

    private static IEnumerable<long> LongRange(long first, long last)
    {
        for (var slot = first; slot <= last; slot++)
            yield return slot;
    }

    private sealed record Due(DateTimeOffset At, string Kind, long Slot);
}
