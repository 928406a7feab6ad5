using System.Reflection;
using Microsoft.Data.Sqlite;
using Wendra.Protocol;

namespace Wendra.LocalServer.Residents;

/// <summary>
/// Makes the residents' moves when a call arrives: every move due since the last call, in the order of their moments,
/// before the call itself is answered. No answer rests on a timer, though <see cref="MovesOnTime"/> makes the moves as
/// they come due as well, so a clock moved on shows what waiting would, and since the seed and the moment reached are
/// kept, a restart or a rolled-back call makes the same moves again.
/// </summary>
public static class Schedule
{
    // A player back after a long absence finds a few days' doings on the calendar, not a year's.
    internal static readonly TimeSpan LongestCatchUp = TimeSpan.FromDays(3);

    private static readonly Dictionary<string, Kind> Kinds = Marked
        .Methods<MoveAttribute>()
        .ToDictionary(
            move => move.Mark.Name, move => new Kind(Period(move.Mark), Shift(move.Mark), Maker(move.Method)));

    /// <summary>
    /// How far the clock may stand behind the moves made before it counts as set back: a call that took its moment
    /// just before another made the moves up to the next second is not, and a village that waits less than this for
    /// the clock to come back loses less than the time between two of its most frequent moves.
    /// </summary>
    private static readonly TimeSpan SetBackBeyond = TimeSpan.FromSeconds(Kinds.Values.Min(kind => kind.Period));

    /// <summary>Makes every move that is due by now and has not been made.</summary>
    public static void MakeDue(World world)
    {
        var clock = VillageClock.Of(world);
        // A clock set back, such as one put right after a run on a clock ahead, finds the moves made into what is now
        // the future. What they did stands: the calendar stays where they left it, ahead of the clock, and goes on
        // from there as the clock goes on from the present, rather than wait until the clock comes back to where it
        // stood, which may be months, or make the moves of the moments between a second time.
        if (clock.MovedUntil - clock.CalendarAt(world.Now) > SetBackBeyond)
            clock.HoldAt(world.Now);
        // A clock set back by mistake and put right comes back up to the moment reached: the calendar stands ahead of
        // it no longer, and goes on with it, rather than count the time it was set back as lived a second time.
        else if (clock.SecondsAhead > 0 && world.Now >= clock.MovedUntil)
            clock.CatchUp();
        var now = clock.CalendarAt(world.Now);
        if (now <= clock.MovedUntil)
            return;
        var from = From(clock, now);
        if (now < world.QuietStretch.FirstDue(clock.Seed, from, FirstDue))
            return;
        var calendar = Calendar(clock.Seed, from, now).ToList();
        // A stretch in which nothing fell due is looked over again with the next, so that a call that only reads
        // writes nothing: some move falls due every half hour, far within the longest catch-up.
        if (calendar.Count == 0)
            return;
        // The moment reached is written whatever the moves do, and a call on a reader would learn that only after
        // making them all, which in a big village takes longer than anything else a call does. The calls that come
        // meanwhile would all make the same moves: one does, and the others wait for it and find them made.
        world.Db.WillWriteForAll();
        // A move that fails, by a fault in it or in what it meets, is passed over with the rest of its kind in the
        // stretch: the stretch is made again without them, with the same dice, so that nothing of the failed move is
        // kept and the call that found it due goes on as if it had not come. Made again, on the same village, it
        // would fail the same way; the next stretch tries its kind again, and finds what it left undone.
        HashSet<string> passedOver = [];
        while (!MadeAll(world, clock, calendar, passedOver))
        {
        }

        clock.MovedUntil = now;
    }

    /// <summary>
    /// Makes the moves of the stretch but those of the kinds passed over, or, should one fail, nothing, and passes
    /// its kind over too.
    /// </summary>
    private static bool MadeAll(World world, VillageClock clock, List<Due> calendar, HashSet<string> passedOver)
    {
        try
        {
            world.Undoable(() =>
            {
                foreach (var due in calendar.Where(due => !passedOver.Contains(due.Kind)))
                {
                    // What a move read is let go once it is made, and the next reads again what it needs: the
                    // thousands of moves of a long absence would otherwise each go through all that the earlier held.
                    var mark = world.Mark;
                    Make(world, clock, due);
                    world.LetGoOfAllSince(mark);
                }
            });
            return true;
        }
        catch (DueFailedException failed)
        {
            passedOver.Add(failed.Due.Kind);
            world.MoveFaults.Tell(
                $"residents' move {failed.Due.Kind}", failed.Due.At, failed.Player, failed.InnerException!);
            return false;
        }
    }

    /// <summary>Makes a move in the world at its moment on the machine's clock, so that what it stamps bears that time.
    /// </summary>
    private static void Make(World world, VillageClock clock, Due due)
    {
        var dice = SeededRandom.Of(clock.Seed, due.Kind, due.Slot);
        try
        {
            Kinds[due.Kind].Make(new Move(world.At(clock.ClockAt(due.At)), clock.Seed, dice));
        }
        catch (TurnFailedException turn)
        {
            throw new DueFailedException(due, turn.Player, turn.InnerException!);
        }
        catch (Exception failure) when (IsMovesOwn(failure))
        {
            throw new DueFailedException(due, null, failure);
        }
    }

    /// <summary>
    /// The first moment on the machine's clock after the moves made at which another falls due, which may be by now.
    /// </summary>
    internal static DateTimeOffset NextDue(World world)
    {
        var clock = VillageClock.Of(world);
        var from = From(clock, clock.CalendarAt(world.Now));
        return clock.ClockAt(world.QuietStretch.FirstDue(clock.Seed, from, FirstDue));
    }

    /// <summary>
    /// The moment on the machine's clock from which the moves still to make go on: where they were made up to, or the
    /// longest catch-up ago.
    /// </summary>
    internal static DateTimeOffset MovesGoOnFrom(World world)
    {
        var clock = VillageClock.Of(world);
        return clock.ClockAt(From(clock, clock.CalendarAt(world.Now)));
    }

    /// <summary>
    /// Where the moves still to make begin on the calendar, at its moment <paramref name="now"/>: where they were made
    /// up to, or the longest catch-up ago.
    /// </summary>
    private static DateTimeOffset From(VillageClock clock, DateTimeOffset now) =>
        clock.MovedUntil > now - LongestCatchUp ? clock.MovedUntil : now - LongestCatchUp;

    private static long Period(MoveAttribute mark) => mark.EveryHours > 0
        ? (long)(mark.EveryHours * 3600)
        : throw new InvalidOperationException($"The move {mark.Name} says not how often it comes.");

    /// <summary>How many seconds before the epoch's midnight a kind's periods begin.</summary>
    private static long Shift(MoveAttribute mark) => !mark.ByVillageDays ? 0
        : mark.EveryHours % 24 == 0 ? (long)VillageTime.Zone.BaseUtcOffset.TotalSeconds
        : throw new InvalidOperationException(
            $"The move {mark.Name} goes by the village's days, but comes every {mark.EveryHours} hours.");

    /// <summary>A move that takes a player as well is made for each player in turn.</summary>
    private static Action<Move> Maker(MethodInfo method)
    {
        if (method.GetParameters().Length == 1)
            return method.CreateDelegate<Action<Move>>();
        var forEach = method.CreateDelegate<Action<Move, Player>>();
        return move => move.InTurns(move.Players, player =>
        {
            try
            {
                forEach(move, player);
            }
            catch (Exception failure) when (IsMovesOwn(failure))
            {
                throw new TurnFailedException(player, failure);
            }
        });
    }

    /// <summary>
    /// Whether a failure is the move's own, or that of other work that falls due such as a divorce, as a refusal or a
    /// fault in it is, and not the file's, which undoes the whole transaction, nor a reader's that finds the work to be
    /// the writer's.
    /// </summary>
    internal static bool IsMovesOwn(Exception failure) =>
        failure is not (SqliteException or DamagedRowException or WriteNeededException);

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
            from slot in LongRange(kind.Value.SlotOf(start), kind.Value.SlotOf(end))
            let at = kind.Value.MomentIn(seed, kind.Key, slot)
            where at > start && at <= end
            select new Due(DateTimeOffset.FromUnixTimeSeconds(at), kind.Key, slot);
        return moves.OrderBy(due => due.At).ThenBy(due => due.Kind, StringComparer.Ordinal);
    }

    /// <summary>The first moment after <paramref name="after"/> at which a move of any kind falls due.</summary>
    private static DateTimeOffset FirstDue(int seed, DateTimeOffset after)
    {
        var start = after.ToUnixTimeSeconds();
        // Each kind's move falls in the period that holds the start, or else in the next.
        var first = Kinds.Min(kind =>
        {
            var slot = kind.Value.SlotOf(start);
            var at = kind.Value.MomentIn(seed, kind.Key, slot);
            return at > start ? at : kind.Value.MomentIn(seed, kind.Key, slot + 1);
        });
        return DateTimeOffset.FromUnixTimeSeconds(first);
    }

    private static IEnumerable<long> LongRange(long first, long last)
    {
        for (var slot = first; slot <= last; slot++)
            yield return slot;
    }

    private sealed record Due(DateTimeOffset At, string Kind, long Slot);

    /// <summary>A kind of move: how long its periods are, how long before the epoch's they begin, and the move.
    /// </summary>
    private sealed record Kind(long Period, long Shift, Action<Move> Make)
    {
        /// <summary>The period that holds the second <paramref name="at"/>.</summary>
        public long SlotOf(long at) => (at + Shift) / Period;

        /// <summary>The second at which the move falls in one of its periods, as the seed draws it.</summary>
        public long MomentIn(int seed, string name, long slot) =>
            slot * Period - Shift + SeededRandom.Of(seed, name, slot).NextInt64(Period);
    }

    /// <summary>A move made for each player failed in one player's turn.</summary>
    private sealed class TurnFailedException(Player player, Exception cause)
        : Exception($"The turn of player {player.Id} failed.", cause)
    {
        public Player Player { get; } = player;
    }

    /// <summary>A move failed, in the turn of <see cref="Player"/> where it is made for each player.</summary>
    private sealed class DueFailedException(Due due, Player? player, Exception cause)
        : Exception($"The move {due.Kind} due at {due.At:O} failed.", cause)
    {
        public Due Due { get; } = due;

        public Player? Player { get; } = player;
    }
}
