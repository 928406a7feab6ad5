using System.Runtime.InteropServices;
using static Wendra.Harness.Window.Xlib;

namespace Wendra.Harness.Window;

/// <summary>
/// Clicks through the display's test extension, where the pointer stands, and knows the moment the display has the
/// click: the moment xdotool clicks is lost somewhere in its own start.
/// </summary>
internal static class TestPointer
{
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
        var display = Open(displayName);
        try
        {
            Send(display, isPress: true);
            _ = XSync(display, discard: false);
            Thread.Sleep(Held);
            Send(display, isPress: false);
            _ = XSync(display, discard: false);
            released();
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Clicks the left button twice where the pointer stands. The four events go to the display together, so that
    /// it takes them as one double click however long a busy machine holds this process up.
    /// </summary>
    public static void DoubleClick(string displayName)
    {
        var display = Open(displayName);
        try
        {
            for (var click = 0; click < 2; click++)
            {
                Send(display, isPress: true);
                Send(display, isPress: false);
            }

            _ = XSync(display, discard: false);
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
    }

    [DllImport(TestLibrary)]
    private static extern int XTestFakeButtonEvent(
        nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, nuint delay);
}
