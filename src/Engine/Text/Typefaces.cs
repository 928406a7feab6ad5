using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Wendra.Engine.Text;

/// <summary>
/// A character as some installed font draws it, in the shape of <paramref name="Shape"/>. The advance, and the shift
/// that moves the drawing right within it, are fractions of the glyph size.
/// </summary>
public readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance, Rune Shape, float Shift = 0);

/// <summary>
/// The game's rounded typeface, which comes in the program's folder, backed glyph by glyph by the system's Japanese
/// fonts.
/// </summary>
public static class Typefaces
{
    private const float MeasuringSize = 256;

    /// <summary>The room on either side of a tightened stop, as a fraction of the glyph size.</summary>
    private const float StopSpace = 0.05f;

    /// <summary>Beside the program, not looked up by name: systems list a family under names of their own.</summary>
    private const string MainFile = "Fonts/MTLmr3m.ttf";

    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = new();

    public static SKTypeface Main { get; } =
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, MainFile))
        ?? Fallback(new Rune('あ'))
        ?? SKTypeface.Default;

    public static bool HasJapanese => GlyphOf(new Rune('あ')).Id != 0;

    public static Glyph GlyphOf(Rune character) => Glyphs.GetOrAdd(character, Measure);

    /// <summary>The width of a line of plain text, in glyph sizes.</summary>
    public static float AdvanceOf(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text.EnumerateRunes())
            width += GlyphOf(character).Advance;
        return width;
    }

    private static SKTypeface? Fallback(Rune character) =>
        SKFontManager.Default.MatchCharacter(null, ["ja"], character.Value);

    private static Glyph Measure(Rune character)
    {
        if (FullWidthOf(character) is { } full)
            return GlyphOf(full);
        var glyph = Measure(character, Main);
        return glyph.Id == 0 && Fallback(character) is { } other ? Measure(character, other) : glyph;
    }

    /// <summary>
    /// Fonts draw half-width kana in the narrow style of their digits, unlike the kana around them: the game sets them
    /// as the full-width kana.
    /// </summary>
    private static Rune? FullWidthOf(Rune character) => character.Value switch
    {
        0xFF9E => new Rune('゛'),
        0xFF9F => new Rune('゜'),
        >= 0xFF61 and <= 0xFF9D => Rune.GetRuneAt(character.ToString().Normalize(NormalizationForm.FormKC), 0),
        _ => null,
    };

    private static Glyph Measure(Rune character, SKTypeface typeface)
    {
        using var font = new SKFont(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = font.GetGlyph(character.Value);
        var advance = font.MeasureText([id]) / MeasuringSize;
        if (character.Value is not (',' or '.'))
            return new Glyph(typeface, id, advance, character);

        // A fixed-pitch face gives a comma or a full stop a digit's cell with the ink at one side, which reads as a
        // blank after it in 1,200 or 2.0: the stop takes its ink's width and a little room either side.
        font.GetGlyphWidths([id], out var bounds, null);
        var ink = bounds[0];
        var tight = ink.Width / MeasuringSize + 2 * StopSpace;
        return ink.Width <= 0 || tight >= advance
            ? new Glyph(typeface, id, advance, character)
            : new Glyph(typeface, id, tight, character, StopSpace - ink.Left / MeasuringSize);
    }
}
