using System.Runtime.InteropServices;

namespace Wendra.Harness.Window;

/// <summary>The display's client library, for the connections that the harness opens of its own.</summary>
internal static class Xlib
{
    private const string Library = "libX11.so.6";

    /// <summary>Opens a connection to the display, or fails the journey.</summary>
    public static nint Open(string displayName)
    {
        var display = XOpenDisplay(displayName);
        return display != 0 ? display : throw new JourneyException($"The display {displayName} does not open.");
    }

    [DllImport(Library)]
    public static extern int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport(Library)]
    public static extern int XPending(nint display);

    [DllImport(Library)]
    public static extern int XNextEvent(nint display, nint xEvent);

    [DllImport(Library)]
    public static extern void XCloseDisplay(nint display);

    /// <summary>Sets what turns an error of that number, as it comes off the connection, into the one told.</summary>
    [DllImport(Library)]
    public static extern nint XESetWireToError(nint display, int errorNumber, nint convert);

    [DllImport(Library)]
    public static extern void XChangeKeyboardMapping(nint display, int firstKey, int perKey, nint[] symbols, int keys);

    [DllImport(Library)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
