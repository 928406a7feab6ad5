using Wendra.LocalServer;

namespace Wendra.Desktop;

/// <summary>
/// The game's closing once its loop has ended. The game saves and its server closes the saved game first, each taking
/// as long as it needs, since what they write is what the player did; a busy machine can hold them up for many
/// seconds. Only the window's own teardown, which then follows, runs under a limit: one still at work when the limit
/// passes is named in the log, and the process ends with <see cref="Unfinished"/>, with the saved game already closed.
/// </summary>
public sealed class ShutDown : IDisposable
{
    /// <summary>The exit code of a process whose window's teardown did not finish in time.</summary>
    public const int Unfinished = 2;

    private readonly TimeSpan _limit;
    private readonly Action<LogLevel, string> _log;
    private readonly Action<int> _end;
    private readonly TaskCompletionSource _finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Thread _watch;

    /// <param name="limit">How long the window's teardown may take, from its start.</param>
    /// <param name="log">Hears that the teardown had not finished, if it has not.</param>
    /// <param name="end">Ends the process with the code given.</param>
    public ShutDown(TimeSpan limit, Action<LogLevel, string> log, Action<int> end)
    {
        (_limit, _log, _end) = (limit, log, end);
        // A thread of its own, as the pool's can be kept busy by the very work that holds the closing up.
        _watch = new Thread(Watch) { IsBackground = true, Name = "Closing watch" };
    }

    /// <summary>
    /// Ends the window's run, in which the game saves, then closes the server and its saved game, and only then tears
    /// the window down, under the limit.
    /// </summary>
    public void Close(IClosingWindow window, ServerStart? server)
    {
        window.EndPlay();
        // A server told not to open, as a window closed before its first frame tells it, gives up at once; one
        // opening its saved game is closed once it has.
        if (server is not null)
            Task.WaitAny(server.Opened);
        CloseOpened(server);
        _watch.Start();
        window.Dispose();
        Dispose();
    }

    /// <summary>Closes a server whose saved game is open. One still opening it is left as it is.</summary>
    public static void CloseOpened(ServerStart? server)
    {
        if (server?.Opened is { IsCompletedSuccessfully: true } opened)
            opened.Result.DisposeAsync().AsTask().Wait();
    }

    /// <summary>The closing has finished, and the process may end in its own time.</summary>
    public void Dispose() => _finished.TrySetResult();

    private void Watch()
    {
        if (_finished.Task.Wait(_limit))
            return;
        var unfinished =
            $"Wendra did not close within {_limit.TotalSeconds:0.#} s: tearing down the window had not finished.";
        Console.Error.WriteLine(unfinished);
        _log(LogLevel.Error, unfinished);
        _end(Unfinished);
    }
}
