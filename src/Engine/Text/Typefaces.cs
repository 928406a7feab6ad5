using System.Buffers;
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Wendra.Engine.Text;

/// <summary>
/// A character as some installed font draws it, in the shape of <paramref name="Shape"/>. The advance, and the shift
/// that moves the drawing right within it, are fractions of the glyph size. A glyph in colour, such as an emoji,
/// takes neither the text's colour nor its outline.
/// </summary>
public readonly record struct Glyph(
    SKTypeface Typeface, ushort Id, float Advance, Rune Shape, float Shift = 0, bool InColor = false);

/// <summary>
/// The game's rounded typeface, which comes in the program's folder, backed glyph by glyph by the other fonts that
/// come with it, then by the system's Japanese fonts and its emoji.
/// </summary>
public static class Typefaces
{
    private const float MeasuringSize = 256;

    /// <summary>The room on either side of a tightened stop, as a fraction of the glyph size.</summary>
    private const float StopSpace = 0.05f;

    /// <summary>Beside the program, not looked up by name: systems list a family under names of their own.</summary>
    private const string MainFile = "Fonts/MTLmr3m.ttf";

    /// <summary>A character that only an emoji font has.</summary>
    private static readonly Rune Tomato = new(0x1F345);

    private static readonly uint[] ColorTables = [TagOf("CBDT"), TagOf("sbix"), TagOf("COLR")];

    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = new();
    private static readonly ConcurrentDictionary<Rune, Glyph?> Emoji = new();

    public static SKTypeface Main { get; } =
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, MainFile))
        ?? Fallback(new Rune('あ'))
        ?? SKTypeface.Default;

    /// <summary>The other fonts in the program's folder, which draw what the main one lacks on every system.</summary>
    private static readonly SKTypeface[] Shipped = ShippedBesides(Path.GetFileName(MainFile));

    /// <summary>The system's font of coloured emoji, if it has one.</summary>
    private static readonly SKTypeface? EmojiFont = Fallback(Tomato) is { } font && IsInColor(font) ? font : null;

    public static bool HasJapanese => GlyphOf(new Rune('あ')).Id != 0;

    public static Glyph GlyphOf(Rune character) => Glyphs.GetOrAdd(character, Measure);

    /// <summary>The width of a line of plain text, in glyph sizes.</summary>
    public static float AdvanceOf(ReadOnlySpan<char> text)
    {
        List<Rune> characters = [];
        foreach (var character in text.EnumerateRunes())
            characters.Add(character);
        return Set(characters).Sum(glyph => glyph?.Advance ?? 0);
    }

    /// <summary>
    /// The glyphs of a line, one for each character. A mark that <see cref="Marks.Clings"/> to the character before it
    /// is drawn with it as one glyph where the composed form (NFC) has one, or else over it without moving on; the
    /// characters that are never seen by themselves have no glyph. Whatever no font has is drawn as a box.
    /// </summary>
    public static Glyph?[] Set(IReadOnlyList<Rune> characters)
    {
        var glyphs = new Glyph?[characters.Count];
        Rune[] line = [.. characters];
        Set(line, glyphs);
        return glyphs;
    }

    /// <summary>Sets a line into a span as long as it, as <see cref="Set(IReadOnlyList{Rune})"/> does.</summary>
    public static void Set(ReadOnlySpan<Rune> characters, Span<Glyph?> glyphs)
    {
        glyphs[..characters.Length].Clear();

        // The head's cluster is spelt out only once a mark joins it, which few characters ever see.
        var (head, cluster) = (-1, (string?)null);
        for (var i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            if (head < 0 || !Marks.Clings(character))
            {
                (head, cluster) = (i, null);
                glyphs[i] = GlyphOf(character);
            }
            else if (Marks.AsksForColor(character))
            {
                glyphs[head] = EmojiOf(characters[head]) ?? glyphs[head];
            }
            else if (!Marks.IsUnseen(character))
            {
                cluster = (cluster ?? characters[head].ToString()) + character.ToString();
                if (Composed(cluster) is { } whole)
                {
                    glyphs[head] = whole;
                    glyphs.Slice(head + 1, i - head).Clear();
                }
                else
                {
                    glyphs[i] = Over(GlyphOf(character), glyphs[head]);
                }
            }
        }
    }

    private static SKTypeface? Fallback(Rune character) =>
        SKFontManager.Default.MatchCharacter(null, ["ja"], character.Value);

    private static SKTypeface[] ShippedBesides(string main)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, Path.GetDirectoryName(MainFile)!);
        if (!Directory.Exists(folder))
            return [];
        return
        [
            .. Directory.EnumerateFiles(folder, "*.ttf").Where(file => Path.GetFileName(file) != main).Order()
                .Select(SKTypeface.FromFile).OfType<SKTypeface>(),
        ];
    }

    private static Glyph Measure(Rune character)
    {
        if (HalfWidthKana.FullWidthOf(character) is { } full)
            return GlyphOf(full);
        var glyph = Measure(character, Main);
        foreach (var font in Shipped)
        {
            if (glyph.Id != 0)
                break;
            glyph = Measure(character, font) is { Id: not 0 } found ? found : glyph;
        }

        return glyph.Id == 0 && Fallback(character) is { } other && Measure(character, other) is { Id: not 0 } last
            ? last
            : glyph;
    }

    /// <summary>One glyph for a character and its marks, where NFC makes them one character that a font has.</summary>
    private static Glyph? Composed(string cluster)
    {
        var composed = cluster.Normalize(NormalizationForm.FormC);
        return Rune.DecodeFromUtf16(composed, out var whole, out var used) == OperationStatus.Done
            && used == composed.Length && GlyphOf(whole) is { Id: not 0 } glyph
                ? glyph
                : null;
    }

    /// <summary>A mark that no font composes stands over the middle of its base; one no font has is left out.</summary>
    private static Glyph? Over(Glyph mark, Glyph? head) => mark.Id == 0 || head is not { } under
        ? null
        : mark with { Advance = 0, Shift = mark.Advance > 0 ? -(under.Advance + mark.Advance) / 2 : 0 };

    /// <summary>The coloured form of a character that has one as well as a plain one, such as a heart.</summary>
    private static Glyph? EmojiOf(Rune character) => Emoji.GetOrAdd(character, key =>
        EmojiFont is { } font && Measure(key, font) is { Id: not 0 } glyph ? glyph : null);

    /// <summary>
    /// Whether a font draws in colour: bitmaps (CBDT, sbix) or layers (COLR) beside its outlines. A system's font
    /// without tables, such as a Type 1 font that alone has a private character, draws in one colour.
    /// </summary>
    private static bool IsInColor(SKTypeface typeface) =>
        typeface.TryGetTableTags(out var tags) && tags.Intersect(ColorTables).Any();

    private static uint TagOf(string name) => name.Aggregate(0u, (tag, letter) => (tag << 8) | letter);

    private static Glyph Measure(Rune character, SKTypeface typeface)
    {
        using var font = new SKFont(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = font.GetGlyph(character.Value);
        var advance = font.MeasureText([id]) / MeasuringSize;
        if (character.Value is not (',' or '.'))
            return new Glyph(typeface, id, advance, character, InColor: id != 0 && IsInColor(typeface));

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
