using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Wendra.Engine.Text;

/// <summary>A character with the look that the tags around it give, and its place in the source text.</summary>
public readonly record struct StyledRune(Rune Rune, int Index, float Size, Color Color, bool Bold);

/// <summary>Reads the tags <c>color=#rrggbb</c>, <c>size="46"</c> and <c>b</c>. Anything else is plain text.</summary>
public static partial class RichText
{
    /// <summary>
    /// Writes the characters of a text with their looks, line breaks among them, and returns how many there are: at
    /// most one for each UTF-16 unit. A text without tags allocates nothing.
    /// </summary>
    public static int Read(string text, TextStyle style, Span<StyledRune> into)
    {
        var look = new StyledRune(default, 0, style.FontSize * style.PixelsPerSize, style.Color, style.Bold);
        Stack<StyledRune>? outer = null;
        var count = 0;
        for (var index = 0; index < text.Length;)
        {
            if (style.RichText && text[index] == '<' && Tag().Match(text, index) is { Success: true } tag)
            {
                if (!tag.Groups["end"].Success)
                {
                    (outer ??= new()).Push(look);
                    look = Apply(tag, look, style);
                }
                else if (outer is { Count: > 0 })
                {
                    look = outer.Pop();
                }

                index += tag.Length;
                continue;
            }

            // Half of a surrogate pair, left by cutting a text short, is dropped.
            if (Rune.TryGetRuneAt(text, index, out var rune) && (rune.Value == '\n' || !Rune.IsControl(rune)))
                into[count++] = look with { Rune = rune, Index = index };
            index += rune.Utf16SequenceLength;
        }

        return count;
    }

    /// <summary>The text as a reader sees it.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<'))
            return text;
        var looks = new StyledRune[text.Length];
        var shown = new StringBuilder(text.Length);
        Span<char> units = stackalloc char[2];
        foreach (var look in looks.AsSpan(0, Read(text, new TextStyle(1), looks)))
            shown.Append(units[..look.Rune.EncodeToUtf16(units)]);
        return shown.ToString();
    }

    private static StyledRune Apply(Match tag, StyledRune look, TextStyle style)
    {
        if (tag.Groups["rgb"] is { Success: true } rgb)
            return look with { Color = Color.FromRgb(Convert.ToInt32(rgb.Value, 16)) };
        if (tag.Groups["size"] is { Success: true } size)
            return look with { Size = int.Parse(size.Value, CultureInfo.InvariantCulture) * style.PixelsPerSize };
        return look with { Bold = true };
    }

    [GeneratedRegex("""
        \G<( (?<end>/(color|size|b))
           | color="?\#(?<rgb>[0-9a-f]{6})([0-9a-f]{2})?"?
           | size="?(?<size>[0-9]{1,3})"?
           | b )>
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.IgnoreCase | RegexOptions.ExplicitCapture)]
    private static partial Regex Tag();
}
