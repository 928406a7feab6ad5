using System.Runtime.CompilerServices;
using Wendra.Harness.Window;
using Wendra.LocalServer.Weather;

namespace Wendra.Tests.Faults;

/// <summary>The real program, killed outright in the middle of its play.</summary>
internal static class Killing
{
    /// <summary>
    /// The saved files of a game that <paramref name="arrange"/> has played a day back on the clock of real windows, so
    /// the weather is fixed for the days around the program's now.
    /// </summary>
    public static SavedFiles Prepare(Action<TestGame> arrange, [CallerMemberName] string journey = "")
    {
        using var game = new TestGame(saved: null, WindowClock.OfRun.GetUtcNow().AddDays(-1), journey);
        game.Server.Setup.SetWeather([.. Enumerable.Repeat(Sky.Sunny, 4)]);
        arrange(game);
        return new SavedFiles(game.DataFolder);
    }

    /// <summary>
    /// Starts the program on its own display on a copy of the saved files, with a guide on the same files, has them
    /// play, and kills the program as the play returns: what the play told comes back, and the data folder stays as
    /// the kill left it.
    /// </summary>
    public static T PlayAndKill<T>(
        SavedFiles start,
        VirtualDesktop desktop,
        Func<RealWindow, TestGame, T> play,
        [CallerMemberName] string journey = "")
    {
        start.CopyTo(desktop.DataFolder);
        using var window = new RealWindow(desktop);
        using var guide = new TestGame(start, desktop.Clock.GetUtcNow(), journey);
        var told = play(window, guide);
        window.Kill();
        return told;
    }
}
