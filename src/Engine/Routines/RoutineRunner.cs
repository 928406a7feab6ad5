namespace Wendra.Engine.Routines;

/// <summary>Steps the waiting routines once a frame, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _waiting = [];

    /// <summary>Routines whose signal was raised while the routines were stepped, to go on in this frame.</summary>
    private readonly Queue<Routine> _woken = new();

    private bool _isStepping;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _waiting.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Step()
    {
        _isStepping = true;
        try
        {
            for (int i = 0, count = _waiting.Count; i < count; i++)
                _waiting[i].Resume();

            // After every other routine's turn, so that each goes on in the same order as if it had waited a frame.
            while (_woken.TryDequeue(out var routine))
                routine.Resume();
        }
        finally
        {
            _isStepping = false;
            _woken.Clear();
        }

        _waiting.RemoveAll(static routine => routine.IsFinished);
    }

    /// <summary>
    /// A signal that a routine waits for has been raised. Raised before the routines are stepped, it is seen in their
    /// turn; raised while they are, it would be seen only in the next frame by a routine stepped earlier.
    /// </summary>
    public void Wake(Routine routine)
    {
        if (_isStepping)
            _woken.Enqueue(routine);
    }
}
