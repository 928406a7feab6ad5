namespace Wendra.Engine.Routines;

/// <summary>A resumable piece of work that belongs to a component.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int epoch;
    private readonly Stack<IEnumerator<Wait>> steps = new();
    private long resumeFrame;
    private Func<bool>? condition;
    private Action? ended;
    private bool stopped;
    private bool running;

    internal Routine(Component owner, IEnumerator<Wait> first)
    {
        this.owner = owner;
        epoch = owner.RoutineEpoch;
        stopped = !owner.Owner.IsActive;
        steps.Push(first);
    }

    public bool IsDone => stopped || epoch != owner.RoutineEpoch || steps.Count == 0;

    /// <summary>Done, and cleaned up after.</summary>
    internal bool IsFinished => steps.Count == 0;

    public void Stop() => stopped = true;

    /// <summary>Runs on to the next wait, if the present one is over.</summary>
    internal void Resume()
    {
        if (running)
            return;
        running = true;
        try
        {
            while (!IsDone && owner.Stage.Frame >= resumeFrame && (condition is null || condition()))
                Advance();
        }
        catch (Exception error)
        {
            Log.Fault(error);
            Stop();
        }

        running = false;
        if (IsDone)
            Finish();
    }

    private void Advance()
    {
        condition = null;
        var current = steps.Peek();
        if (!current.MoveNext())
        {
            steps.Pop().Dispose();
            return;
        }

        switch (current.Current.Target)
        {
            case IEnumerator<Wait> nested:
                steps.Push(nested);
                break;
            case Func<bool> test:
                condition = test;
                break;
            case Routine other:
                condition = () => other.IsDone;
                other.ended += Resume;
                break;
            case Signal signal:
                condition = () => signal.IsRaised;
                signal.Listen(() => owner.Stage.Routines.Wake(this));
                break;
            default:
                var wait = current.Current;
                var frames = wait.Duration is { } seconds ? owner.Stage.ToFrames(seconds) : wait.FrameCount;
                resumeFrame = owner.Stage.Frame + Math.Max(1, frames);
                break;
        }
    }

    /// <summary>Lets the finally blocks of unfinished steps run, and wakes whoever waits for this routine.</summary>
    private void Finish()
    {
        while (steps.TryPop(out var unfinished))
            Stage.Guard(unfinished, static item => item.Dispose());
        var waiting = ended;
        ended = null;
        waiting?.Invoke();
    }
}
