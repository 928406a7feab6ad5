using System.Runtime.InteropServices;

namespace Wendra.Harness.Window;

/// <summary>
/// Puts any letters on spare keys of a display. Left to itself, xdotool lends a key only for the instant of the
/// stroke, which is over before a program that reads its events once a frame can look the key up.
/// </summary>
internal static class Keymap
{
    private const string Library = "libX11.so.6";
    private const int FirstSpareKey = 200;
    private const int UnicodeSymbols = 0x01000000;

    /// <summary>Gives each letter of a text a key, and returns the key codes in the order of the text.</summary>
    public static int[] Bind(string displayName, string text)
    {
        // With one symbol alone, a capital would come out small.
        nint[] symbols = [.. text.Select(SymbolOf).SelectMany(symbol => new[] { symbol, symbol })];
        var display = XOpenDisplay(displayName);
        if (display == 0)
            throw new JourneyException($"The display {displayName} does not open.");
        XChangeKeyboardMapping(display, FirstSpareKey, 2, symbols, text.Length);
        XCloseDisplay(display);
        return [.. Enumerable.Range(FirstSpareKey, text.Length)];
    }

    private static nint SymbolOf(char letter) => char.IsAscii(letter) ? letter : UnicodeSymbols + letter;

    [DllImport(Library)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    private static extern void XChangeKeyboardMapping(nint display, int firstKey, int perKey, nint[] symbols, int keys);

    [DllImport(Library)]
    private static extern void XCloseDisplay(nint display);
}
