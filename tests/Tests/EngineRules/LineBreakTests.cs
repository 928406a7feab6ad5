/*
 * Wraps short texts to a given width and compares the lines, mostly Japanese with its rules on
 * what may begin or end a line. Wrap returns the text with line feeds put in; the last test also
 * draws the result through TextTexture to see that spaces left at a line's end do not shift it.
 */
using Wendra.Engine.Text;

namespace Wendra.Tests.EngineRules;

/// <summary>Full-width glyphs are 10 pixels wide here, so a width of 40 holds four of them.</summary>
public sealed class LineBreakTests
{
    /// <summary>
    /// Where filling the line would break a rule, the break moves back. At 70 seven glyphs fit, but
    /// that would leave one alone, so six stay and two go down. Small kana, stops and closing
    /// brackets do not begin a line, nor does an opening bracket end one. Numbers, full-width
    /// words, joined emoji and kana with combining marks stay whole.
    /// </summary>
    [Theory]
    [InlineData("太陽の光を浴びた", 70, "太陽の光を浴\nびた")]
    [InlineData("しましょう。", 40, "しま\nしょう。")]
    [InlineData("ようこそゲームです", 50, "ようこそ\nゲームです")]
    [InlineData("あいう「えお」", 40, "あいう\n「えお」")]
    [InlineData("あいう1000回", 50, "あいう\n1000回")]
    [InlineData("あいう１０００回", 50, "あいう\n１０００回")]
    [InlineData("あいうえＷｉＦｉ", 60, "あいうえ\nＷｉＦｉ")]
    [InlineData("いちにち、あそんだ。", 50, "いちにち、\nあそんだ。")]
    [InlineData("あいうえ。」かきくけこ", 40, "あいう\nえ。」か\nきくけこ")]
    [InlineData("いうえおかき\nく", 50, "いうえお\nかき\nく")]
    [InlineData("あいうえお", 50, "あいうえお")]
    [InlineData("あいう👨\u200D👩\u200D👧」", 40, "あいう\n👨\u200D👩\u200D👧」")]
    [InlineData("か\u3099か\u3099か\u3099か\u3099か\u3099", 40, "か\u3099か\u3099か\u3099\nか\u3099か\u3099")]
    public void Lines_break_where_Japanese_allows_and_no_character_is_left_alone(
        string text, int width, string wrapped) =>
        Assert.Equal(wrapped, TextLayout.Wrap(text, new TextStyle(10), width));

    /// <summary>
    /// Five glyphs fill the 50 pixels, and the stop is the sixth.
    /// </summary>
    [Theory]
    [InlineData(true, "しましょう。")]
    [InlineData(false, "しま\nしょう。")]
    public void A_stop_hangs_past_the_edge_unless_the_text_stands_against_a_frame(bool stopsHang, string wrapped) =>
        Assert.Equal(wrapped, TextLayout.Wrap("しましょう。", new TextStyle(10), 50, stopsHang));

    [Fact]
    public void A_word_longer_than_the_line_still_breaks_and_every_letter_stays()
    {
        var wrapped = TextLayout.Wrap("wwwwwwwwwwwwwwwwwwww", new TextStyle(10), 20);
        Assert.Equal(new string('w', 20), wrapped.Replace("\n", ""));
        Assert.All(wrapped.Split('\n'), line => Assert.InRange(line.Length, 1, 4));
    }

    [Theory]
    [InlineData("あいう えお", TextAlignment.Right)]
    [InlineData("あいう\u3000えお", TextAlignment.Center)]
    [InlineData("あいう  \nえお", TextAlignment.Right)]
    public void A_line_lays_out_as_if_its_closing_spaces_were_not_there(string text, TextAlignment alignment)
    {
        var style = new TextStyle(10) { Alignment = alignment };
        var wrapped = TextLayout.Wrap(text, style, 30);
        var trimmed = string.Join('\n', wrapped.Split('\n').Select(line => line.TrimEnd(' ', '\u3000')));
        Assert.Equal("あいう\nえお", trimmed);

        var (laidOut, plain) = (new TextTexture(wrapped, style), new TextTexture(trimmed, style));
        // Three glyphs of 10 make 30, so the spaces add nothing to the width that alignment works
        // from.
        Assert.Equal(30, laidOut.Layout.Size.X);
        using var seen = laidOut.Rasterize(1);
        using var meant = plain.Rasterize(1);
        Assert.Equal(meant.Bytes, seen.Bytes);
    }
}
