namespace Wendra.Engine.Devices;

/// <summary>Work that the game hands to other threads, such as unpacking a download, so that frames go on.</summary>
public sealed class Workers
{
    private readonly List<Task> _started = [];

    /// <summary>The work that has not ended yet. A test waits for it, as it waits for the wire.</summary>
    public IReadOnlyList<Task> InFlight
    {
        get
        {
            _started.RemoveAll(static work => work.IsCompleted);
            return _started;
        }
    }

    public Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Work that begins when earlier work has ended, and is handed that.</summary>
    public Task<T> After<TEarlier, T>(Task<TEarlier> earlier, Func<Task<TEarlier>, T> work) =>
        Track(earlier.ContinueWith(work, TaskScheduler.Default));

    private Task<T> Track<T>(Task<T> task)
    {
        _started.RemoveAll(static earlier => earlier.IsCompleted);
        _started.Add(task);
        return task;
    }
}
