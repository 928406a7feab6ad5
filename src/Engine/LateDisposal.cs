namespace Wendra.Engine;

/// <summary>For what work on another thread makes for an owner that may be gone before it is made.</summary>
public static class LateDisposal
{
    /// <summary>
    /// Disposes what the work makes once it is made, on another thread: freeing a large picture would cost the game's
    /// thread a while. Work that failed or was cancelled made nothing, and its failure is for whoever waits for it.
    /// </summary>
    public static void DisposeWhenMade<T>(this Task<T> making) where T : IDisposable? =>
        making.ContinueWith(
            static made => made.Result?.Dispose(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
}
