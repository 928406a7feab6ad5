using System.Runtime.InteropServices;

namespace Wendra.Harness.Window;

/// <summary>
/// Clicks through the display's test extension, where the pointer stands, and knows the moment the display has the
/// click: the moment xdotool clicks is lost somewhere in its own start.
/// </summary>
internal static class TestPointer
{
    private const string Library = "libX11.so.6";
    private const string TestLibrary = "libXtst.so.6";
    private const uint LeftButton = 1;

    /// <summary>How long a player holds the button down in a click.</summary>
    private static readonly TimeSpan Held = TimeSpan.FromMilliseconds(90);

    /// <summary>
    /// Presses the left button and lets it go, as a player does; <paramref name="released"/> is called once the
    /// display has the release, which completes the click.
    /// </summary>
    public static void Click(string displayName, Action released)
    {
        var display = XOpenDisplay(displayName);
        if (display == 0)
            throw new JourneyException($"The display {displayName} does not open.");
        try
        {
            Send(display, isPress: true);
            Thread.Sleep(Held);
            Send(display, isPress: false);
            released();
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static void Send(nint display, bool isPress)
    {
        if (XTestFakeButtonEvent(display, LeftButton, isPress, delay: 0) == 0)
            throw new JourneyException("The display takes no clicks from its test extension.");
        _ = XSync(display, discard: false);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    private static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport(Library)]
    private static extern void XCloseDisplay(nint display);

    [DllImport(TestLibrary)]
    private static extern int XTestFakeButtonEvent(
        nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
