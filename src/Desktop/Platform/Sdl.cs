using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wendra.Desktop.Platform;

/// <summary>The few calls of MonoGame's own copy of SDL that MonoGame does not pass on.</summary>
internal static class Sdl
{
    private const string Library = "SDL2";
    private const uint VideoSubsystem = 0x20;
    private const uint MaximizedFlag = 0x80;
    private const uint ErrorBox = 0x10;
    private const uint RgbaBytes = 0x16762004;
    private const uint LeftButtonMask = 1;
    private const int CenteredOnDisplay = 0x2FFF0000;
    private const uint ShownFlag = 0x4;
    private const uint AlwaysOnTopFlag = 0x8000;
    private const uint QuitEvent = 0x100;
    private const uint WindowEvent = 0x200;
    private const byte WindowClosed = 14;
    private const uint KeyDownEvent = 0x300;
    private const uint ButtonUpEvent = 0x402;
    private const int WaitMilliseconds = 100;
    private static readonly int[] AnsweringKeys = [13, 27, 32, 0x40000058];

    /// <summary>The drivers on which SDL falls back when there is nothing to show a window on.</summary>
    private static readonly string[] BlindDrivers = ["offscreen", "dummy", "evdev"];

    static Sdl()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, from, paths) => name == Library ? NativeLibrary.Load(file, from, paths) : 0);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, nint sdlEvent);

    /// <summary>Connects to the display; false when there is none.</summary>
    public static bool OpenDisplay()
    {
        _ = SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        _ = SDL_SetHint("SDL_IME_SHOW_UI", "1");
        _ = SDL_SetHint("SDL_IME_SUPPORT_EXTENDED_TEXT", "1");
        return SDL_InitSubSystem(VideoSubsystem) == 0
            && !BlindDrivers.Contains(Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()));
    }

    /// <summary>Whether SDL believes the left button held, which it does from its press to its release.</summary>
    public static bool HoldsLeftButton => (SDL_GetMouseState(0, 0) & LeftButtonMask) != 0;

    public static bool IsMaximized(nint window) => (SDL_GetWindowFlags(window) & MaximizedFlag) != 0;

    /// <summary>
    /// Where the window stands and how large it is, as the display last told: MonoGame hears of a new size only in
    /// its next frame.
    /// </summary>
    public static Xna.Rectangle Area(nint window)
    {
        SDL_GetWindowPosition(window, out var x, out var y);
        SDL_GetWindowSize(window, out var width, out var height);
        return new Xna.Rectangle(x, y, width, height);
    }

    /// <summary>Whether enough of an area lies on one of the displays to take hold of it.</summary>
    public static bool IsOnADisplay(Xna.Rectangle area, int leastOverlap) =>
        Displays(usable: false).Exists(bounds => Xna.Rectangle.Intersect(area, bounds) is var overlap
            && overlap.Width >= leastOverlap && overlap.Height >= leastOverlap);

    /// <summary>The parts of the displays that windows may use.</summary>
    public static IReadOnlyList<Xna.Rectangle> UsableDisplays => Displays(usable: true);

    /// <summary>
    /// Where a window of this area must stand to lie, frame and all, within the usable part of the display that holds
    /// most of <paramref name="holder"/>, the window as it was; null where it lies so already, or where it is on no
    /// display.
    /// </summary>
    public static Xna.Point? OntoDisplay(nint window, Xna.Rectangle area, Xna.Rectangle holder) =>
        DisplayFit.Onto(area, holder, Displays(usable: true), Borders(window) ?? default);

    /// <summary>
    /// The widths of the window manager's frame about the window, as SDL last heard of them, by which it places the
    /// window; null where the window manager tells none.
    /// </summary>
    public static FrameWidths? Borders(nint window) =>
        SDL_GetWindowBordersSize(window, out var top, out var left, out var bottom, out var right) == 0
            ? new FrameWidths(top, left, bottom, right)
            : null;

    /// <summary>
    /// Each display, or the part of it that windows may use, from the last display to the first. A display that SDL
    /// cannot measure is passed over.
    /// </summary>
    private static List<Xna.Rectangle> Displays(bool usable)
    {
        List<Xna.Rectangle> displays = [];
        for (var display = SDL_GetNumVideoDisplays() - 1; display >= 0; display--)
        {
            var status = usable
                ? SDL_GetDisplayUsableBounds(display, out var bounds)
                : SDL_GetDisplayBounds(display, out bounds);
            if (status == 0)
                displays.Add(bounds);
        }

        return displays;
    }

    public static void ShowError(string title, string message) =>
        _ = SDL_ShowSimpleMessageBox(ErrorBox, title, message, 0);

    /// <summary>
    /// Shows a picture of RGBA pixels in a window of its own until it is closed, answered with Return, Escape or Space,
    /// or clicked within <paramref name="answer"/>. False when no such window can be made. It stays above other
    /// windows: a window manager gives no focus to a window that no click or key brought up while another has it, and
    /// puts it behind that one, so that the box of a copy of the game started while the first copy's window opens
    /// would lie under that window, and the player would see nothing come of starting the game.
    /// </summary>
    public static bool ShowPicture(string title, SKBitmap picture, SKRectI answer)
    {
        // The game's window may have closed the display with it; SDL counts the openings.
        if (SDL_InitSubSystem(VideoSubsystem) != 0)
            return false;
        var window = SDL_CreateWindow(
            title, CenteredOnDisplay, CenteredOnDisplay, picture.Width, picture.Height,
            ShownFlag | AlwaysOnTopFlag);
        if (window == 0)
        {
            SDL_QuitSubSystem(VideoSubsystem);
            return false;
        }

        var pixels = SDL_CreateRGBSurfaceWithFormatFrom(
            picture.GetPixels(), picture.Width, picture.Height, 32, picture.RowBytes, RgbaBytes);
        try
        {
            if (pixels == 0)
                return false;
            // The window's own pixels may be lost whenever it is covered, so they are laid again at every wait.
            for (var answered = false; !answered;)
            {
                if (SDL_GetWindowSurface(window) is var surface and not 0
                    && SDL_UpperBlit(pixels, 0, surface, 0) == 0)
                    _ = SDL_UpdateWindowSurface(window);
                if (SDL_WaitEventTimeout(out var happened, WaitMilliseconds) == 0)
                    continue;
                answered = happened.Type switch
                {
                    QuitEvent => true,
                    WindowEvent => happened.WindowChange == WindowClosed
                        && happened.WindowId == SDL_GetWindowID(window),
                    KeyDownEvent => AnsweringKeys.Contains(happened.Key),
                    ButtonUpEvent => answer.Contains(happened.X, happened.Y),
                    _ => false,
                };
            }

            return true;
        }
        finally
        {
            SDL_FreeSurface(pixels);
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(VideoSubsystem);
        }
    }

    /// <summary>Gives the window an icon from RGBA pixels.</summary>
    public static void SetIcon(nint window, SKBitmap icon)
    {
        var surface =
            SDL_CreateRGBSurfaceWithFormatFrom(icon.GetPixels(), icon.Width, icon.Height, 32, icon.RowBytes, RgbaBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_FreeSurface(surface);
    }

    /// <summary>Reads a text that SDL has allocated for us, and frees it.</summary>
    public static string TakeText(nint utf8)
    {
        var text = Marshal.PtrToStringUTF8(utf8) ?? "";
        SDL_free(utf8);
        return text;
    }

    [DllImport(Library)]
    public static extern void SDL_AddEventWatch(EventWatch watch, nint userData);

    [DllImport(Library)]
    public static extern void SDL_DelEventWatch(EventWatch watch, nint userData);

    [DllImport(Library)]
    public static extern void SDL_PumpEvents();

    /// <summary>The entry point of a GL function, or zero where the driver lacks its extension.</summary>
    public static nint GlFunction(string extension, string name) =>
        SDL_GL_ExtensionSupported(extension) != 0 ? SDL_GL_GetProcAddress(name) : 0;

    [DllImport(Library)]
    public static extern nint SDL_GetWindowFromID(uint id);

    [DllImport(Library)]
    public static extern void SDL_GetVersion(out X11Pointer.SdlVersion version);

    [DllImport(Library)]
    public static extern int SDL_GetWindowWMInfo(nint window, ref X11Pointer.WindowInfo info);

    [DllImport(Library)]
    public static extern void SDL_StartTextInput();

    [DllImport(Library)]
    public static extern void SDL_StopTextInput();

    [DllImport(Library)]
    public static extern void SDL_SetTextInputRect(in Xna.Rectangle area);

    [DllImport(Library)]
    public static extern nint SDL_GetClipboardText();

    [DllImport(Library)]
    public static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library)]
    public static extern void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library)]
    public static extern void SDL_MaximizeWindow(nint window);

    [DllImport(Library)]
    private static extern int SDL_GL_ExtensionSupported([MarshalAs(UnmanagedType.LPUTF8Str)] string extension);

    [DllImport(Library)]
    private static extern nint SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    private static extern int SDL_GetNumVideoDisplays();

    [DllImport(Library)]
    private static extern int SDL_GetDisplayBounds(int display, out Xna.Rectangle bounds);

    [DllImport(Library)]
    private static extern int SDL_GetDisplayUsableBounds(int display, out Xna.Rectangle bounds);

    [DllImport(Library)]
    private static extern int SDL_GetWindowBordersSize(
        nint window, out int top, out int left, out int bottom, out int right);

    [DllImport(Library)]
    private static extern int SDL_InitSubSystem(uint flags);

    [DllImport(Library)]
    private static extern nint SDL_GetCurrentVideoDriver();

    [DllImport(Library)]
    private static extern uint SDL_GetWindowFlags(nint window);

    [DllImport(Library)]
    private static extern uint SDL_GetMouseState(nint x, nint y);

    [DllImport(Library)]
    private static extern void SDL_GetWindowPosition(nint window, out int x, out int y);

    [DllImport(Library)]
    private static extern void SDL_GetWindowSize(nint window, out int width, out int height);

    [DllImport(Library)]
    private static extern int SDL_SetHint(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library)]
    private static extern nint SDL_CreateRGBSurfaceWithFormatFrom(
        nint pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(Library)]
    private static extern void SDL_SetWindowIcon(nint window, nint surface);

    [DllImport(Library)]
    private static extern void SDL_FreeSurface(nint surface);

    [DllImport(Library)]
    private static extern void SDL_free(nint memory);

    [DllImport(Library)]
    private static extern void SDL_QuitSubSystem(uint flags);

    [DllImport(Library)]
    private static extern uint SDL_GetWindowID(nint window);

    [DllImport(Library)]
    private static extern nint SDL_CreateWindow(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title, int x, int y, int width, int height, uint flags);

    [DllImport(Library)]
    private static extern void SDL_DestroyWindow(nint window);

    [DllImport(Library)]
    private static extern nint SDL_GetWindowSurface(nint window);

    [DllImport(Library)]
    private static extern int SDL_UpperBlit(nint source, nint sourceArea, nint target, nint targetArea);

    [DllImport(Library)]
    private static extern int SDL_UpdateWindowSurface(nint window);

    [DllImport(Library)]
    private static extern int SDL_WaitEventTimeout(out Happening happened, int milliseconds);

    [DllImport(Library)]
    private static extern int SDL_ShowSimpleMessageBox(
        uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        nint window);

    /// <summary>The fields of SDL's event that a shown picture reads: window, key and button events overlap.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    private readonly struct Happening
    {
        [FieldOffset(0)] public readonly uint Type;
        [FieldOffset(8)] public readonly uint WindowId;
        [FieldOffset(12)] public readonly byte WindowChange;
        [FieldOffset(20)] public readonly int Key;
        [FieldOffset(20)] public readonly int X;
        [FieldOffset(24)] public readonly int Y;
    }
}
