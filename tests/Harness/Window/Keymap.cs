using static Wendra.Harness.Window.Xlib;

namespace Wendra.Harness.Window;

/// <summary>
/// Puts any letters on spare keys of a display. Left to itself, xdotool lends a key only for the instant of the
/// stroke, which is over before a program that reads its events once a frame can look the key up.
/// </summary>
internal static class Keymap
{
    private const int FirstSpareKey = 200;
    private const int UnicodeSymbols = 0x01000000;

    /// <summary>Gives each letter of a text a key, and returns the strokes, in the order of the text.</summary>
    public static string[] Bind(string displayName, string text)
    {
        // A capital has its small letter beside it and is struck with Shift, as on a real keyboard: bound alone it
        // would come out small, and bound on both levels Wine hears no letter at all.
        nint[] symbols =
        [
            .. text.SelectMany(letter => new[] { SymbolOf(IsCapital(letter) ? char.ToLowerInvariant(letter) : letter),
                SymbolOf(letter) }),
        ];
        var display = Open(displayName);
        XChangeKeyboardMapping(display, FirstSpareKey, 2, symbols, text.Length);
        XCloseDisplay(display);
        return [.. text.Select((letter, i) => (IsCapital(letter) ? "shift+" : "") + $"{FirstSpareKey + i}")];
    }

    private static bool IsCapital(char letter) => char.IsAsciiLetterUpper(letter);

    private static nint SymbolOf(char letter) => char.IsAscii(letter) ? letter : UnicodeSymbols + letter;
}
