using System.ComponentModel;
using System.Diagnostics;

namespace Wendra.Desktop.Platform;

/// <summary>
/// The box in which the program says why it cannot run. On Linux the system's own box draws its text with the X
/// server's fonts, which seldom hold Japanese, so there zenity shows it where it is installed, and the box otherwise
/// says it in English.
/// </summary>
internal static class RefusalBox
{
    private const string Title = "Wendra";

    // What zenity answers when its box is closed with OK or otherwise; any other code says it could not show one.
    private const int Accepted = 0;
    private const int Closed = 1;

    public static void Show(string japanese, string english)
    {
        if (!OperatingSystem.IsLinux())
            Sdl.ShowError(Title, japanese);
        else if (!ShownByZenity(japanese))
            Sdl.ShowError(Title, english);
    }

    private static bool ShownByZenity(string text)
    {
        try
        {
            using var box = Process.Start(
                new ProcessStartInfo("zenity", ["--error", $"--title={Title}", "--no-markup", $"--text={text}"]));
            if (box is null)
                return false;
            box.WaitForExit();
            return box.ExitCode is Accepted or Closed;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
