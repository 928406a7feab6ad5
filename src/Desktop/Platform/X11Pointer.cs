using System.Runtime.InteropServices;

namespace Wendra.Desktop.Platform;

/// <summary>
/// Puts SDL right about the left button under X. X gives the release of a press to the window that had the press only
/// while that window is on the screen: one minimised or hidden meanwhile never hears it, and SDL goes on believing the
/// button held and passes the next press by as a repeat, so that the player's next click would be lost. A release
/// sent to the window itself is read as any other; SDL passes by a real one that follows it.
/// </summary>
internal static class X11Pointer
{
    private const string Library = "libX11.so.6";
    private const int X11System = 2;
    private const int ButtonReleaseType = 5;
    private const nint ButtonReleaseMask = 1 << 3;
    private const uint LeftButtonMask = 1 << 8;
    private const uint LeftButton = 1;

    /// <summary>Lets SDL hear that the left button went up over its window, where that is an X window.</summary>
    public static void Release(nint sdlWindow)
    {
        var info = new WindowInfo();
        Sdl.SDL_GetVersion(out info.Version);
        if (Sdl.SDL_GetWindowWMInfo(sdlWindow, ref info) == 0 || info.System != X11System)
            return;
        var release = new ButtonEvent
        {
            Type = ButtonReleaseType,
            SendEvent = 1,
            Display = info.Display,
            Window = info.Window,
            State = LeftButtonMask,
            Button = LeftButton,
            SameScreen = 1,
        };
        if (XSendEvent(info.Display, info.Window, propagate: 0, ButtonReleaseMask, ref release) != 0)
            _ = XFlush(info.Display);
    }

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ButtonEvent sent);

    [DllImport(Library)]
    private static extern int XFlush(nint display);

    /// <summary>The start of SDL's window information, as far as it is read for X.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 128)]
    internal struct WindowInfo
    {
        public SdlVersion Version;
        public int System;
        public nint Display;
        public nuint Window;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct SdlVersion
    {
        public byte Major;
        public byte Minor;
        public byte Patch;
    }

    /// <summary>X's button event, padded to the size of any event.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ButtonEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
        public int X;
        public int Y;
        public int RootX;
        public int RootY;
        public uint State;
        public uint Button;
        public int SameScreen;
    }
}
