using System.Text;

namespace Wendra.Engine.Text;

/// <summary>
/// Where a Japanese line may end: never before a closing mark, a small kana or a long vowel, never after an opening
/// bracket, never inside a Latin word, a number or an emoji joined from several, nor before a mark that belongs to the
/// character before it. The last line of a paragraph never holds one character alone.
/// </summary>
public static class LineBreaks
{
    /// <summary>Stands for a picture in a line: a line may break on either side of it.</summary>
    public static readonly Rune Picture = new(0xFFFC);

    // Marks that repeat or voice a kana stand apart, so that no two of them read as a word.
    private const string NoStart = "、。，．,.・：；:;？！?!‼⁇⁈⁉ー－～〜…‥」』）］｝〕〉》】〙〗｣’”)]}%％℃♪"
        + "ゝ々ゞ〻ヽ々ヾ、゛。゜ぁぃぅぇぉっゃゅょゎゕヵゖヶァィゥェォッャュョヮｧｨｩｪｫｯｬｭｮｰﾞﾟ";

    private const string NoEnd = "「『（［｛〔〈《【〘〖｢‘“([{";

    /// <summary>Stops that may stand just past the edge rather than begin a line.</summary>
    private const string Hanging = "、。，．,.";

    private const int ZeroWidthJoiner = 0x200D;

    public static bool MayBreakBetween(Rune before, Rune after)
    {
        // A joiner makes one emoji of the characters on either side of it.
        if (IsSpace(after) || Marks.Clings(after) || before.Value == ZeroWidthJoiner)
            return false;
        if (IsSpace(before))
            return true;
        if (Is(NoStart, after) || Is(NoEnd, before))
            return false;
        return !(IsLatin(before) && IsLatin(after));
    }

    /// <summary>
    /// Where the lines of one paragraph begin, after the first: the indices of the pieces that start them. A space or
    /// a stop may pass the edge, unless the text stands against a frame. A word longer than the width breaks where it
    /// must.
    /// </summary>
    public static List<int> Fit(IReadOnlyList<LinePiece> pieces, float width, bool stopsHang = true)
    {
        var hanging = stopsHang ? Hanging : "";
        var starts = new List<int>();
        var (lineStart, x) = (0, 0f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var (rune, advance) = pieces[i];
            var hangs = IsSpace(rune) || (Is(hanging, rune) && x <= width);
            if (i > lineStart && x + advance > width && !hangs)
            {
                lineStart = LastBreak(pieces, lineStart + 1, i) ?? i;
                starts.Add(lineStart);

                // What the new line takes with it stands inside it: a stop there, as in "。」", hangs no more.
                x = Width(pieces, lineStart, i);
            }

            x += advance;
        }

        KeepCompany(pieces, starts, width, hanging);
        return starts;
    }

    internal static bool IsSpace(Rune rune) => rune.Value is ' ' or '\t' or '\u3000';

    /// <summary>Gives a lone last character the one before it, if the previous line can spare it.</summary>
    private static void KeepCompany(IReadOnlyList<LinePiece> pieces, List<int> starts, float width,
        string hanging)
    {
        if (starts.Count == 0 || Characters(pieces, starts[^1], pieces.Count) != 1)
            return;
        var previous = starts.Count > 1 ? starts[^2] : 0;
        if (LastBreak(pieces, previous + 2, starts[^1] - 1) is { } earlier
            && WidthAtEnd(pieces, earlier, pieces.Count, hanging) <= width)
            starts[^1] = earlier;
    }

    /// <summary>The latest index from the first to the last that may begin a line.</summary>
    private static int? LastBreak(IReadOnlyList<LinePiece> pieces, int first, int last)
    {
        for (var i = last; i >= first; i--)
        {
            if (MayBreakBetween(pieces[i - 1].Rune, pieces[i].Rune))
                return i;
        }

        return null;
    }

    /// <summary>The width of some pieces that end a line, without what may hang past the edge at their end.</summary>
    private static float WidthAtEnd(IReadOnlyList<LinePiece> pieces, int from, int to, string hanging)
    {
        var end = to;
        while (end > from && (IsSpace(pieces[end - 1].Rune) || Is(hanging, pieces[end - 1].Rune)))
            end--;
        return Width(pieces, from, end);
    }

    private static float Width(IReadOnlyList<LinePiece> pieces, int from, int to)
    {
        var width = 0f;
        for (var i = from; i < to; i++)
            width += pieces[i].Advance;
        return width;
    }

    /// <summary>What a reader counts: marks that cling to a character are part of it.</summary>
    private static int Characters(IReadOnlyList<LinePiece> pieces, int from, int to)
    {
        var count = 0;
        for (var i = from; i < to; i++)
        {
            var rune = pieces[i].Rune;
            if (!IsSpace(rune) && !Is(NoStart, rune) && !Is(NoEnd, rune) && !Marks.Clings(rune))
                count++;
        }

        return count;
    }

    private static bool Is(string marks, Rune rune) => rune.IsBmp && marks.Contains((char)rune.Value);

    /// <summary>A letter, digit or sign of a Latin word or a number; full-width letters and digits too.</summary>
    private static bool IsLatin(Rune rune) =>
        rune.Value is (> ' ' and <= '~') or (>= '０' and <= '９') or (>= 'Ａ' and <= 'Ｚ') or (>= 'ａ' and <= 'ｚ');
}

/// <summary>A character of a line, or a picture standing in it, with how far it moves the pen.</summary>
public readonly record struct LinePiece(Rune Rune, float Advance);
