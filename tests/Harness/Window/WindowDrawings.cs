using System.Globalization;
using System.Runtime.InteropServices;
using static Wendra.Harness.Window.Xlib;

namespace Wendra.Harness.Window;

/// <summary>
/// Counts the times that a program has drawn into its window, as the display's damage extension reports them: each
/// frame that the program shows is put into the window in one piece, so the count is one of the frames shown.
/// </summary>
/// <remarks>
/// The only request that names the window is the first, and a window that is gone by then is reported as a fault of
/// the journey. The library's handler of errors ends the process, and it is one for the whole process: journeys side
/// by side, and the renderer's own library, stand theirs in and put it back at any moment, and one put back while
/// another's request was answered let the library end every test. So this connection of its own turns each error into
/// a note before any handler hears it. The window's damage goes with the window, so nothing is asked of the display
/// later, not even to let go of it.
/// </remarks>
public sealed class WindowDrawings : IDisposable
{
    private const string DamageLibrary = "libXdamage.so.1";
    private const int ReportRawRectangles = 0;

    /// <summary>Xlib's event union: 24 longs.</summary>
    private const int EventBytes = 24 * sizeof(long);

    private readonly nint _display;
    private readonly int _damageNotify;
    private readonly nint _event;
    private long _count;

    /// <summary>The error numbers that the display's protocol leaves room for.</summary>
    private const int ErrorNumbers = 256;

    /// <summary>Takes an error as it comes off the connection, notes it and drops it; kept alive here.</summary>
    private static readonly WireToError NoteError = (_, _, _) =>
    {
        _errorSeen = true;
        return 0;
    };

    [ThreadStatic]
    private static bool _errorSeen;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WireToError(nint display, nint hostError, nint wireError);

    public WindowDrawings(string displayName, string window)
    {
        _display = Open(displayName);
        _event = Marshal.AllocHGlobal(EventBytes);
        if (!XDamageQueryExtension(_display, out var eventBase, out _))
        {
            Dispose();
            throw new JourneyException($"The display {displayName} reports no damage.");
        }

        _damageNotify = eventBase;
        var noteError = Marshal.GetFunctionPointerForDelegate(NoteError);
        for (var error = 1; error < ErrorNumbers; error++)
            _ = XESetWireToError(_display, error, noteError);
        _errorSeen = false;
        _ = XDamageCreate(_display, nuint.Parse(window, CultureInfo.InvariantCulture), ReportRawRectangles);
        _ = XSync(_display, discard: false);

        if (_errorSeen)
        {
            Dispose();
            throw new JourneyException($"The window {window} was gone before its drawings could be counted.");
        }
    }

    /// <summary>How many times the window has been drawn into so far.</summary>
    public long Count
    {
        get
        {
            while (XPending(_display) > 0)
            {
                _ = XNextEvent(_display, _event);
                if (Marshal.ReadInt32(_event) == _damageNotify)
                    _count++;
            }

            return _count;
        }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [DllImport(DamageLibrary)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [DllImport(DamageLibrary)]
    private static extern nuint XDamageCreate(nint display, nuint drawable, int level);
}
