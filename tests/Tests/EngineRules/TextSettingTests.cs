/*
 * Sets short strings and mostly compares one result with another, because sizes and glyphs depend
 * on the fonts of the machine. Layout tests compare sizes, and drawing tests go through Paint,
 * which makes a bitmap, and Inked, which counts its clearly covered pixels. Tests of emoji first
 * ask Typefaces whether a colour font is present and choose their expectation by that.
 */
using System.Text;
using Wendra.Engine.Text;
using SkiaSharp;

namespace Wendra.Tests.EngineRules;

/// <summary>
/// How text is set: wrapping and tags, kana, separators, the fonts that a character comes from, marks and emoji.
/// </summary>
public sealed class TextSettingTests : StageTest
{
    [Fact]
    public void Wrapping_keeps_tags_whole_and_survives_half_a_surrogate_pair() => Assert.Equal(
        "あい<color=#ff0000>\nう</color>\uD83Cえ\nお",
        TextLayout.Wrap("あい<color=#ff0000>う</color>\uD83Cえお", new TextStyle(10), 25));

    [Fact]
    public void A_closing_tag_gives_back_the_look_outside_it_and_a_stray_one_is_dropped()
    {
        // Sizes are multiplied by the style's 0.5, so 10 gives 5 and the tag's 88 gives 44. The
        // first </b> closes nothing, and the last <b> is never closed, so it holds to the end.
        const string text = "<color=#ff0000>牧<size=\"88\">場</size>だ</color></b>よ\n<b>ね";
        // One entry per char is enough room, as a rune takes at least one char and tags yield
        // none; Read returns how many it filled.
        var looks = new StyledRune[text.Length];
        var read = looks[..RichText.Read(text, new TextStyle(10, 0.5f), looks)];
        var (red, white) = (Color.FromRgb(0xff0000), Color.White);
        Assert.Equal(
            [("牧", red, 5f, false), ("場", red, 44f, false), ("だ", red, 5f, false), ("よ", white, 5f, false),
                ("\n", white, 5f, false), ("ね", white, 5f, true)],
            read.Select(look => (look.Rune.ToString(), look.Color, look.Size, look.Bold)));
        Assert.Equal("牧場だよ\nね", RichText.Strip(text));
    }

    [Fact]
    public void Half_width_kana_are_set_as_the_full_width_kana()
    {
        foreach (var (half, full) in (ValueTuple<char, char>[])[('ｴ', 'エ'), ('ｰ', 'ー'), ('ﾙ', 'ル'), ('ﾞ', '゛')])
        {
            var (narrow, wide) = (Typefaces.GlyphOf(new Rune(half)), Typefaces.GlyphOf(new Rune(full)));
            // The whole glyph is compared, so the typeface must match as well as the glyph's
            // number.
            Assert.Equal(wide, narrow);
        }
    }

    /// <summary>
    /// Where the system's only font with the private character U+F8FF is a Type 1 font, as with the symbols of the
    /// usual PostScript set, it has no tables to tell a colour font by.
    /// </summary>
    [Fact]
    public void A_character_that_only_a_font_without_tables_has_is_set_in_one_colour()
    {
        var glyph = Typefaces.GlyphOf(new Rune(0xF8FF));
        Assert.False(glyph.InColor);
        Assert.True(new TextTexture("\uF8FF", new TextStyle(20)).Size.X > 0);
    }

    /// <summary>The blanks round a separator stay even, so that 1,200 reads as one number.</summary>
    [Theory]
    [InlineData("1,2")]
    [InlineData("2.0")]
    public void A_separator_leaves_no_blank_after_it(string number)
    {
        const float size = 40;
        var layout = new TextLayout(number, new TextStyle(size));
        using var bitmap = new SKBitmap((int)layout.Size.X + 8, (int)layout.Size.Y + 8);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(4, 4);
            layout.Paint(canvas);
        }

        // A column counts as inked when any pixel in it has an alpha above 64, which leaves out
        // faint antialiased edges.
        var inked = Enumerable.Range(0, bitmap.Width)
            .Select(x => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.GetPixel(x, y).Alpha > 64)).ToList();
        var blanks = new List<int>();
        // Starting at the first inked column keeps inked[x - 1] in range, since it is read only
        // for a blank column. Columns 1 0 0 1 0 1 give blanks of 2 and 1.
        for (var x = inked.IndexOf(true); x < inked.LastIndexOf(true); x++)
        {
            if (!inked[x] && inked[x - 1])
                blanks.Add(0);
            if (!inked[x])
                blanks[^1]++;
        }

        Assert.Equal(2, blanks.Count);
        // The two gaps are those before and after the separator. At size 40 the second may be up
        // to 4 pixels wider than the first.
        Assert.True(blanks[1] <= blanks[0] + 0.1f * size, $"blanks {blanks[0]} and {blanks[1]}");
    }

    [Theory]
    [InlineData("cafe\u0301", "café", true)]
    [InlineData("か\u3099き", "がき", true)]
    [InlineData("e\u0301\u0301", "é", false)]
    public void A_mark_is_drawn_on_its_letter_as_the_composed_character_would_be(
        string typed, string composed, bool composesWhole)
    {
        var style = new TextStyle(40) { Color = Color.Black };
        var (marked, whole) = (new TextLayout(typed, style), new TextLayout(composed, style));
        // Holds for the doubled mark too: marks add nothing to the line's size.
        Assert.Equal(whole.Size, marked.Size);
        using var drawn = Paint(marked);
        using var expected = Paint(whole);
        if (composesWhole)
            Assert.Equal(expected.Pixels, drawn.Pixels);
        else
            Assert.True(Inked(drawn) > Inked(expected), "a second mark is drawn over the composed letter");
    }

    [Fact]
    public void A_mark_that_composes_with_nothing_stands_over_its_letter_without_moving_the_line_on()
    {
        var style = new TextStyle(40) { Color = Color.Black };
        // Unicode has no composed q with an acute, so this mark has to be placed over the letter
        // by itself.
        var (plain, marked) = (new TextLayout("qq", style), new TextLayout("q\u0301q", style));
        Assert.Equal(plain.Size, marked.Size);
        using var bare = Paint(plain);
        using var accented = Paint(marked);
        // Two equal letters with equal margins split at the middle of the bitmap, so the left half
        // holds just the first q.
        var firstLetter = new SKRectI(0, 0, bare.Width / 2, bare.Height);
        Assert.True(Inked(accented, firstLetter) > Inked(bare, firstLetter) + 20);
        // Equal ink in the right half shows that the second q was neither marked nor cut by a
        // shift.
        Assert.Equal(Inked(bare) - Inked(bare, firstLetter), Inked(accented) - Inked(accented, firstLetter));
    }

    [Fact]
    public void An_emoji_comes_in_its_own_colours_from_a_font_that_has_it_and_a_character_no_font_has_is_a_box()
    {
        var style = new TextStyle(40) { Color = Color.Black, Edge = Color.White };
        var tomato = Typefaces.GlyphOf(new Rune(0x1F345));
        using var drawn = Paint(new TextLayout("🍅", style));
        if (tomato.InColor)
            Assert.Contains(drawn.Pixels, pixel => pixel.Alpha > 200 && pixel.Red > pixel.Blue + 100);
        else
            Assert.True(Inked(drawn) > 50, "a box or a plain glyph is drawn where no font has the emoji in colour");

        // A heart asked for in colour comes from the emoji font, if there is one, rather than a plain font's heart.
        var heart = Typefaces.Set([new Rune(0x2764), new Rune(0xFE0F)]);
        // The variation selector U+FE0F gets no glyph of its own; it only steers which font the
        // heart is taken from.
        Assert.Equal((tomato.InColor, (Glyph?)null), (heart[0]!.Value.InColor, heart[1]));

        var unknown = Typefaces.GlyphOf(new Rune(0x10FFFD));
        // Glyph 0 is the one that fonts reserve for missing characters, here taken from the main
        // typeface.
        Assert.Equal((0, Typefaces.Main), (unknown.Id, unknown.Typeface));
        using var box = Paint(new TextLayout("\U0010FFFD", style));
        Assert.True(Inked(box) > 50, "a box is drawn");
    }

    /// <summary>
    /// A variation selector, a skin tone and a joiner add no width. A joined pair is measured as
    /// its two separate emoji, and a joiner with nothing before it vanishes.
    /// </summary>
    [Theory]
    [InlineData("👍\uFE0F", "👍")]
    [InlineData("👍\U0001F3FD", "👍")]
    [InlineData("👨\u200D👩", "👨👩")]
    [InlineData("\u200Dあ", "あ")]
    public void What_only_says_how_an_emoji_is_drawn_takes_no_room_and_shows_no_box(string typed, string seen)
    {
        var style = new TextStyle(40);
        Assert.Equal(new TextLayout(seen, style).Size, new TextLayout(typed, style).Size);
        Assert.Equal(Typefaces.AdvanceOf(seen), Typefaces.AdvanceOf(typed));
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. The margin of 4 pixels on each side leaves
    /// room for ink that reaches past the measured size.
    /// </summary>
    private static SKBitmap Paint(TextLayout layout)
    {
        var bitmap = new SKBitmap((int)layout.Size.X + 8, (int)layout.Size.Y + 8);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(4, 4);
        layout.Paint(canvas);
        return bitmap;
    }

    /// <summary>How many pixels of an area the ink covers.</summary>
    private static int Inked(SKBitmap bitmap, SKRectI? area = null)
    {
        var within = area ?? new SKRectI(0, 0, bitmap.Width, bitmap.Height);
        var count = 0;
        for (var x = within.Left; x < within.Right; x++)
        {
            for (var y = within.Top; y < within.Bottom; y++)
                count += bitmap.GetPixel(x, y).Alpha > 64 ? 1 : 0;
        }

        return count;
    }
}
