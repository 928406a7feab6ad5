using System.Runtime.CompilerServices;
using Wendra.Harness.Window;

namespace Wendra.Tests.Faults;

/// <summary>The real program, killed outright in the middle of its play.</summary>
internal static class Killing
{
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
        using var guide = new TestGame(start, DateTimeOffset.UtcNow, journey);
        var told = play(window, guide);
        window.Kill();
        return told;
    }
}
