namespace Wendra.LocalServer.Residents;

/// <summary>
/// Makes the residents' moves as they come due on the server's clock, in a transaction of their own between the
/// players' calls, so that a call seldom finds them due. A call still makes whatever is due when it arrives, before it
/// is answered, so a clock moved on at a stroke or a timer late on a busy machine changes nothing that a player sees:
/// only who waits for the moves. Found due by a call, they held up every call that came while that one made them, and
/// when a hundred players called at once after a due moment, all of them. They are made as the village opens, too.
/// </summary>
internal sealed class MovesOnTime : IDisposable
{
    /// <summary>How soon the moves are tried again after another program kept the file from being written.</summary>
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(10);

    private readonly Database _database;
    private readonly TimeProvider _clock;

    /// <summary>Runs the work beside the calls, and reports what goes wrong in it.</summary>
    private readonly Action<Action> _beside;

    private readonly ITimer _timer;

    /// <summary>Held while the moves are made, so that the timer is stopped only between makings.</summary>
    private readonly Lock _making = new();

    private bool _stopped;

    public MovesOnTime(Database database, TimeProvider clock, Action<Action> beside)
    {
        (_database, _clock, _beside) = (database, clock, beside);
        _timer = clock.CreateTimer(_ => Make(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Make();
    }

    /// <summary>Waits for the moves under way, if any, and makes no more.</summary>
    public void Dispose()
    {
        lock (_making)
            _stopped = true;
        _timer.Dispose();
    }

    /// <summary>Makes the moves due by now, and sets the timer for the next.</summary>
    private void Make()
    {
        lock (_making)
        {
            if (_stopped)
                return;
            var next = _clock.GetUtcNow() + Retry;
            _beside(() => next = _database.Transact(world =>
            {
                Schedule.MakeDue(world);
                return Schedule.NextDue(world);
            }));
            var wait = next - _clock.GetUtcNow();
            _timer.Change(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        }
    }
}
