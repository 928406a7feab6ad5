namespace Wendra.Engine.Routines;

/// <summary>A resumable piece of work that belongs to a component.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly int _epoch;
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private long _resumeFrame;
    private Func<bool>? _condition;

    /// <summary>Takes back what the present wait left with the routine or signal it waits for, which keep it.</summary>
    private Action? _unlisten;

    private Action? _ended;
    private bool _stopped;
    private bool _running;

    internal Routine(Component owner, IEnumerator<Wait> first)
    {
        this._owner = owner;
        _epoch = owner.RoutineEpoch;
        _stopped = !owner.Owner.IsActive;
        _steps.Push(first);
    }

    public bool IsDone => _stopped || _epoch != _owner.RoutineEpoch || _steps.Count == 0;

    /// <summary>Done, and cleaned up after.</summary>
    internal bool IsFinished => _steps.Count == 0;

    public void Stop() => _stopped = true;

    /// <summary>Runs on to the next wait, if the present one is over.</summary>
    internal void Resume()
    {
        if (_running)
            return;
        _running = true;
        try
        {
            while (!IsDone && _owner.Stage.Frame >= _resumeFrame && (_condition is null || _condition()))
                Advance();
        }
        catch (Exception error)
        {
            Log.Fault(error);
            Stop();
        }

        _running = false;
        if (IsDone)
            Finish();
    }

    private void Advance()
    {
        StopListening();
        _condition = null;
        var current = _steps.Peek();
        if (!current.MoveNext())
        {
            _steps.Pop().Dispose();
            return;
        }

        switch (current.Current.Target)
        {
            case IEnumerator<Wait> nested:
                _steps.Push(nested);
                break;
            case Func<bool> test:
                _condition = test;
                break;
            case Routine other:
                _condition = () => other.IsDone;
                other._ended += Resume;
                _unlisten = () => other._ended -= Resume;
                break;
            case Signal signal:
                _condition = () => signal.IsRaised;
                Action wake = () => _owner.Stage.Routines.Wake(this);
                signal.Listen(wake);
                _unlisten = () => signal.Forget(wake);
                break;
            default:
                var wait = current.Current;
                var frames = wait.Duration is { } seconds ? _owner.Stage.ToFrames(seconds) : wait.FrameCount;
                _resumeFrame = _owner.Stage.Frame + Math.Max(1, frames);
                break;
        }
    }

    /// <summary>Lets the finally blocks of unfinished steps run, and wakes whoever waits for this routine.</summary>
    private void Finish()
    {
        // One that ends as its object goes, while the routine or signal that it waited for lives on, is let go of.
        StopListening();
        while (_steps.TryPop(out var unfinished))
            Stage.Guard(unfinished, static item => item.Dispose());
        var waiting = _ended;
        _ended = null;
        waiting?.Invoke();
    }

    private void StopListening()
    {
        _unlisten?.Invoke();
        _unlisten = null;
    }
}
