using System.Collections.Concurrent;
using System.Diagnostics;
using Wendra.Desktop;

namespace Wendra.Tests.Window;

public sealed class ShutDownTests
{
    /// <summary>Long enough for the server to close on a busy machine, which runs many tests at once.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The game saves with its saved game still open, which is closed before the window's teardown. A teardown held up
    /// past the limit, as on a busy machine, ends the process with a code other than success, and the log names it;
    /// one that finishes in time ends nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_saved_game_closes_before_the_window_is_torn_down_and_only_a_late_teardown_fails(bool hangs)
    {
        var folder = Directory.CreateTempSubdirectory("wendra-");
        var server = GameRun.StartServer(folder.FullName, TimeProvider.System);
        await server.Opened;
        var database = Path.Combine(GameRun.ServerFolder(folder.FullName), "server.db");
        using var window = new FakeWindow(() => SavedFiles.IsHeld(database), hangs);
        ConcurrentQueue<string> logged = [];
        var ended = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var watched = Stopwatch.StartNew();
        using var watch = new ShutDown(Limit, (level, line) => logged.Enqueue($"{level}: {line}"), ended.SetResult);
        var closing = Task.Run(() => watch.Close(window, server));
        try
        {
            if (hangs)
            {
                Assert.NotEqual(0, await ended.Task.WaitAsync(Patience));
                var line = Assert.Single(logged);
                Assert.StartsWith("Error: ", line, StringComparison.Ordinal);
                Assert.Contains("tearing down the window had not finished", line, StringComparison.Ordinal);
            }
            else
            {
                await closing.WaitAsync(Patience);
                // The watch would have ended the process by then.
                if (Limit + TimeSpan.FromSeconds(1) - watched.Elapsed is { Ticks: > 0 } rest)
                    await Task.Delay(rest);
                Assert.False(ended.Task.IsCompleted);
                Assert.Empty(logged);
            }

            Assert.Equal(["play ended with the saved game open", "torn down with the saved game closed"], window.Seen);
        }
        finally
        {
            window.Release();
            await closing.WaitAsync(Patience);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// On a slow machine the game's saving and its saved game's opening and closing can take longer than the limit,
    /// which is for the window's teardown alone: they are seen through, the saved game ends closed, and nothing ends
    /// the process.
    /// </summary>
    [Fact]
    public async Task A_slow_save_and_a_slow_saved_game_are_seen_through_past_the_limit()
    {
        var limit = TimeSpan.FromSeconds(1);
        var folder = Directory.CreateTempSubdirectory("wendra-");
        var opening = new TaskCompletionSource();
        var server = GameRun.StartServer(folder.FullName, TimeProvider.System, openAfter: opening.Task);
        var database = Path.Combine(GameRun.ServerFolder(folder.FullName), "server.db");
        using var window = new FakeWindow(() => SavedFiles.IsHeld(database), hangs: false, saving: limit * 1.5);
        ConcurrentQueue<string> logged = [];
        var ended = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var watch = new ShutDown(limit, (level, line) => logged.Enqueue($"{level}: {line}"), ended.SetResult);
        var closing = Task.Run(() => watch.Close(window, server));
        try
        {
            await Task.Delay(limit * 3);
            Assert.False(closing.IsCompleted);
            opening.SetResult();
            await closing.WaitAsync(Patience);
            await Task.Delay(limit * 1.5);

            Assert.False(ended.Task.IsCompleted);
            Assert.Empty(logged);
            Assert.False(SavedFiles.IsHeld(database));
            Assert.Equal(
                ["play ended with the saved game closed", "torn down with the saved game closed"], window.Seen);
        }
        finally
        {
            opening.TrySetResult();
            await closing.WaitAsync(Patience);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Notes whether the saved game is open at each step; its saving may take a while, and its teardown may hang until
    /// released.
    /// </summary>
    private sealed class FakeWindow(Func<bool> isOpen, bool hangs, TimeSpan saving = default) : IClosingWindow
    {
        private readonly TaskCompletionSource _released = new();

        public ConcurrentQueue<string> Seen { get; } = [];

        public void EndPlay()
        {
            Thread.Sleep(saving);
            Seen.Enqueue($"play ended with the saved game {(isOpen() ? "open" : "closed")}");
        }

        public void Dispose()
        {
            Seen.Enqueue($"torn down with the saved game {(isOpen() ? "open" : "closed")}");
            if (hangs)
                _released.Task.Wait();
        }

        public void Release() => _released.TrySetResult();
    }
}
