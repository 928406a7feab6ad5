namespace Wendra.Engine;

/// <summary>
/// Holds everything that exists once in a run of the game. The game keeps no mutable statics: its singletons live
/// here, so a restart begins clean and several games can run side by side, each on its own thread.
/// </summary>
public sealed class RunScope : IDisposable
{
    [ThreadStatic]
    private static RunScope? _current;

    private readonly Dictionary<Type, object> _instances = [];
    #pragma warning disable CA2213 // The scope that was current, made current again, not owned.
    private readonly RunScope? _outer = _current;
    #pragma warning restore CA2213

    /// <summary>Opens a scope and makes it the calling thread's current one until it is disposed.</summary>
    public RunScope() => _current = this;

    private static RunScope Current =>
        _current ?? throw new InvalidOperationException("No game is running on this thread.");

    /// <summary>The run's instance of a type, made on first use.</summary>
    public static T Shared<T>() where T : class, new() => Find<T>() ?? Set(new T());

    public static T? Find<T>() where T : class => (T?)Current._instances.GetValueOrDefault(typeof(T));

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This run has no {typeof(T).Name}.");

    public static T Set<T>(T instance) where T : class
    {
        Current._instances[typeof(T)] = instance;
        return instance;
    }

    public void Dispose()
    {
        if (_current == this)
            _current = _outer;
    }
}
