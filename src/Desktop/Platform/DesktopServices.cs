using System.ComponentModel;
using System.Diagnostics;

namespace Wendra.Desktop.Platform;

/// <summary>The clipboard, browser and notifications of the player's desktop.</summary>
internal sealed class DesktopServices(LogFile log) : IClipboard, IBrowser, INotifier
{
    public string Text
    {
        get => Sdl.TakeText(Sdl.SDL_GetClipboardText());
        set => Sdl.SDL_SetClipboardText(value);
    }

    public bool Open(Uri address) => Launch(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });

    // The texts go in as arguments, never as part of a script.
    public void Show(string title, string body)
    {
        const string Script = "on run a\ndisplay notification (item 2 of a) with title (item 1 of a)\nend run";
        if (OperatingSystem.IsLinux())
            Launch(new ProcessStartInfo("notify-send", ["--app-name=Wendra", "--", title, body]));
        else if (OperatingSystem.IsMacOS())
            Launch(new ProcessStartInfo("osascript", ["-e", Script, "--", title, body]));
    }

    private bool Launch(ProcessStartInfo command)
    {
        try
        {
            Process.Start(command)?.Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            log.Write(LogLevel.Warning, error.Message);
            return false;
        }
    }
}
