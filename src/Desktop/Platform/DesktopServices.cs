using System.ComponentModel;
using System.Diagnostics;

namespace Wendra.Desktop.Platform;

/// <summary>The clipboard, browser and notifications of the player's desktop.</summary>
/// <param name="opener">The command that hands a link to the desktop's browser on Linux.</param>
public sealed class DesktopServices(LogFile log, string opener = "xdg-open") : IClipboard, IBrowser, INotifier
{
    /// <summary>
    /// How long the opener has to fail: one that finds no browser gives up within a second, having tried each it knows
    /// of (xdg-open on a desktop without one takes about half); one that found a browser may wait for it. The game
    /// hears the answer whenever it comes, so a long patience holds up nothing.
    /// </summary>
    public TimeSpan OpenerPatience { get; init; } = TimeSpan.FromSeconds(5);

    public string Text
    {
        get => Sdl.TakeText(Sdl.SDL_GetClipboardText());
        set => _ = Sdl.SDL_SetClipboardText(value);
    }

    /// <summary>Starts the opener and waits for its word on a thread of the pool, never on the game's.</summary>
    public Task<bool> Open(Uri address) => Task.Run(() => OperatingSystem.IsLinux()
        ? Launch(new ProcessStartInfo(opener, [address.AbsoluteUri]), OpenerPatience)
        : Launch(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }));

    // The texts go in as arguments, never as part of a script.
    public void Show(string title, string body)
    {
        const string Script = "on run a\ndisplay notification (item 2 of a) with title (item 1 of a)\nend run";
        if (OperatingSystem.IsLinux())
            Launch(new ProcessStartInfo("notify-send", ["--app-name=Wendra", "--", title, body]));
        else if (OperatingSystem.IsMacOS())
            Launch(new ProcessStartInfo("osascript", ["-e", Script, "--", title, body]));
    }

    /// <summary>False when the command cannot start, or when it fails within the patience given.</summary>
    private bool Launch(ProcessStartInfo command, TimeSpan patience = default)
    {
        try
        {
            using var process = Process.Start(command);
            if (process is null || patience == default || !process.WaitForExit(patience) || process.ExitCode == 0)
                return true;
            log.Write(LogLevel.Warning, $"{command.FileName} ended with {process.ExitCode}");
            return false;
        }
        catch (Win32Exception error)
        {
            log.Write(LogLevel.Warning, error.Message);
            return false;
        }
    }
}
