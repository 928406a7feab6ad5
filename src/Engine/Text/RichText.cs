using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Wendra.Engine.Text;

/// <summary>A character with the look that the tags around it give, and its place in the source text.</summary>
public readonly record struct StyledRune(Rune Rune, int Index, float Size, Color Color, bool Bold);

/// <summary>Reads the tags <c>color=#rrggbb</c>, <c>size="46"</c> and <c>b</c>. Anything else is plain text.</summary>
public static partial class RichText
{
    public static IEnumerable<StyledRune> Read(string text, TextStyle style)
    {
        var look = new StyledRune(default, 0, style.FontSize * style.PixelsPerSize, style.Color, style.Bold);
        var outer = new Stack<StyledRune>();
        for (var index = 0; index < text.Length;)
        {
            if (style.RichText && text[index] == '<' && Tag().Match(text, index) is { Success: true } tag)
            {
                if (!tag.Groups["end"].Success)
                {
                    outer.Push(look);
                    look = Apply(tag, look, style);
                }
                else if (outer.Count > 0)
                {
                    look = outer.Pop();
                }

                index += tag.Length;
                continue;
            }

            // Half of a surrogate pair, left by cutting a text short, is dropped.
            if (Rune.TryGetRuneAt(text, index, out var rune) && (rune.Value == '\n' || !Rune.IsControl(rune)))
                yield return look with { Rune = rune, Index = index };
            index += rune.Utf16SequenceLength;
        }
    }

    /// <summary>The text as a reader sees it.</summary>
    public static string Strip(string text) => text.Contains('<')
        ? string.Concat(Read(text, new TextStyle(1)).Select(item => item.Rune))
        : text;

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
