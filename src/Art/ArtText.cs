using System.Globalization;
using System.Text.RegularExpressions;

namespace Wendra.Art;

/// <summary>A line of an art file, split at spaces. Headings and quoted words keep their spaces and marks.</summary>
internal sealed record ArtLine(int Number, bool Indented, string[] Words)
{
    /// <summary>The name between the brackets of a line such as "[Image/GUI/Button]".</summary>
    public string? Heading => Words[0] is ['[', .. var name, ']'] ? name : null;
}

/// <summary>A word of an art line that sets an option, "key=value"; a bare word is a value without a key.</summary>
internal readonly record struct ArtOption(string? Key, string Value);

/// <summary>What the catalogue, animation and sound formats have in common.</summary>
internal static partial class ArtText
{
    /// <summary>The lines that say something. A word that starts with "//" begins a comment.</summary>
    public static IEnumerable<ArtLine> Lines(string text) => text.Split('\n')
        .Select((line, index) => new ArtLine(index + 1, line.StartsWith(' '), Split(line)))
        .Where(line => line.Words.Length > 0);

    /// <summary>Groups lines into blocks, each from one opening line up to the next.</summary>
    public static List<List<ArtLine>> Blocks(IEnumerable<ArtLine> lines, Func<ArtLine, bool> opens)
    {
        List<List<ArtLine>> blocks = [];
        foreach (var line in lines)
        {
            if (blocks.Count == 0 || opens(line))
                blocks.Add([]);
            blocks[^1].Add(line);
        }

        return blocks;
    }

    public static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{word}\" is not a number.");

    public static Vector2 Pair(string word, char separator = ',') => word.Split(separator) is [var x, var y]
        ? new Vector2(Number(x), Number(y))
        : throw new FormatException($"\"{word}\" is not two numbers with '{separator}' between them.");

    /// <summary>Splits "key=value". A bare word has no key.</summary>
    public static ArtOption Option(string word) =>
        word[0] != '"' && word.Split('=', 2) is [var key, var value] ? new(key, value) : new(null, word);

    /// <summary>The values of the "key=value" words, which must all have one of the known keys.</summary>
    public static Dictionary<string, string> Options(IEnumerable<string> words, params string[] known) =>
        words.Select(Option).ToDictionary(
            option => option.Key is { } key && known.Contains(key)
                ? key
                : throw new FormatException($"The options here are {string.Join(", ", known)}."),
            option => option.Value);

    public static float Number(this Dictionary<string, string> options, string key, float usual = 0) =>
        options.TryGetValue(key, out var word) ? Number(word) : usual;

    public static T Choice<T>(string word)
        where T : struct, Enum =>
        Enum.TryParse<T>(word, ignoreCase: true, out var choice)
            ? choice
            : throw new FormatException($"\"{word}\" is not one of {string.Join(", ", Enum.GetNames<T>())}.");

    private static string[] Split(string line) =>
    [
        .. Word().Matches(line).Select(match => match.Value)
            .TakeWhile(word => !word.StartsWith("//", StringComparison.Ordinal)),
    ];

    [GeneratedRegex("""^\[[^\]]*\]|(?:"[^"]*"|\S)+""")]
    private static partial Regex Word();
}
