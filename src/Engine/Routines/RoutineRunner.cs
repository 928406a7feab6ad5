namespace Wendra.Engine.Routines;

/// <summary>Steps the waiting routines once a frame, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> waiting = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        waiting.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Step()
    {
        for (int i = 0, count = waiting.Count; i < count; i++)
            waiting[i].Resume();
        waiting.RemoveAll(static routine => routine.IsFinished);
    }
}
