/*
 * Turns the colour words of catalogues into the gradient, outline and word colour that the
 * painters use. Named looks in the palette first and otherwise builds a flat tone from a hex
 * colour, with Mix deriving its outline. Tones are immutable and shared, so painters change one by
 * copying it using "with".
 */
using SkiaSharp;

namespace Wendra.Art.Styles;

/// <summary>A colour of the palette: a gradient and its outline. Pale tones take brown words, others white.</summary>
internal sealed record Tone(SKColor Top, SKColor Bottom, SKColor Edge, bool Pale = false)
{
    /// <summary>
    /// Must stay above the palette: static fields are set in the order of the text, and the
    /// palette's entries copy this value.
    /// </summary>
    public static readonly SKColor Brown = 0xff6b4226;
    public static readonly SKColor Shadow = 0x333b2415;

    private static readonly Dictionary<string, Tone> Palette = new()
    {
        ["orange"] = new(0xffffc35c, 0xfff58a2e, 0xffa85514),
        ["blue"] = new(0xff8fd0f0, 0xff4f9fd8, 0xff2d6a9c),
        ["green"] = new(0xffa5dc62, 0xff5fae3f, 0xff3f7a2c),
        ["pink"] = new(0xffffb3c7, 0xfff2709a, 0xffb03a64),
        ["grey"] = new(0xffdcd6cc, 0xffb3aa9c, 0xff857b6c),
        ["red"] = new(0xffff7a63, 0xffe2402f, 0xff9c2a1c),
        ["yellow"] = new(0xffffe680, 0xffffc22e, 0xffa8741a),
        ["purple"] = new(0xffd2b4f5, 0xff9c72d9, 0xff64429c),
        ["teal"] = new(0xff8fe3d0, 0xff3fb5a3, 0xff247a6e),
        ["wood"] = new(0xffdba66a, 0xffb87a42, Brown),
        ["brown"] = new(0xff8d5f3a, Brown, 0xff4a2c17),
        ["paper"] = new(0xfffffdf4, 0xfffff0cf, Brown, Pale: true),
        ["white"] = new(0xffffffff, 0xffffffff, 0xffdcc59a, Pale: true),
        ["cream"] = new(0xfffffaea, 0xfffff0cf, 0xffdcc59a, Pale: true),
        ["sand"] = new(0xffecdcb9, 0xffecdcb9, 0xffb99c6b, Pale: true),
        ["sky"] = new(0xffeef9ff, 0xffd3edfb, 0xff7db8dc, Pale: true),
        ["mint"] = new(0xfff3fbe2, 0xffdcf2bd, 0xff8fbf68, Pale: true),
        ["rose"] = new(0xfffff3f6, 0xffffdbe5, 0xffe79ab2, Pale: true),
        ["lemon"] = new(0xfffffbdc, 0xfffff0a8, 0xffdcb648, Pale: true),
        ["peach"] = new(0xfffff3e0, 0xffffdfb8, 0xffe5a462, Pale: true),
        ["lilac"] = new(0xfff8f2ff, 0xffe7d9fa, 0xffb298d9, Pale: true),
    };

    /// <summary>A palette name, or "#rrggbb" with an optional alpha after it.</summary>
    public static Tone Named(string name)
    {
        if (Palette.TryGetValue(name, out var tone))
            return tone;
        // SKColor reads alpha first, so it moves from the end to the front: "#ff8800cc" becomes
        // "ccff8800". The check for "#" below is made on the name as given.
        var argb = name.Length == 9 ? name[7..] + name[1..7] : name;
        if (name[0] != '#' || !SKColor.TryParse(argb, out var color))
            throw new FormatException($"\"{name}\" is not a colour. Use {string.Join(", ", Palette.Keys)} or #rrggbb.");
        color.ToHsl(out _, out _, out var lightness);
        // Equal top and bottom also tell Lettering.Plain to write in this very colour. Lightness
        // runs to 100: "#ffffff" is pale and takes brown words, "#ff8800", at 50, takes white
        // ones.
        return new Tone(color, color, Mix(color, Brown, 0.6f), Pale: lightness > 80);
    }

    /// <summary>
    /// A share of 0 gives the first colour and 1 the second, though alpha stays the first's.
    /// Fractions are cut off: red 255 mixed 0.6 towards 107 is 166.2, stored as 166.
    /// </summary>
    public static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share),
        (byte)float.Lerp(from.Green, to.Green, share),
        (byte)float.Lerp(from.Blue, to.Blue, share),
        from.Alpha);
}
