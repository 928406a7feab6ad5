using System.Text;
using System.Text.Json;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The pieces of a folded text, by which the database finds the texts that hold a word without reading the others:
/// each letter with the one after it, and the last letter alone. A text holds a word of two letters or more only
/// where it has every pair of the word's letters, and a word of one letter only where one of its pieces begins with it.
/// </summary>
public static class TextPieces
{
    /// <summary>The text's pieces, each once, as the JSON list that SQL reads with <c>json_each</c>.</summary>
    public static string Json(string folded) => JsonSerializer.Serialize(Of(folded));

    /// <summary>The text's pieces, each once.</summary>
    public static List<string> Of(string folded)
    {
        var letters = Letters(folded);
        HashSet<string> pieces = [];
        for (var i = 0; i < letters.Count; i++)
            pieces.Add(i + 1 < letters.Count ? letters[i] + letters[i + 1] : letters[i]);
        return [.. pieces];
    }

    /// <summary>The pairs that a text holds wherever it holds the word, each once; none for a single letter.</summary>
    public static List<string> PairsOf(string folded)
    {
        var letters = Letters(folded);
        return [.. Enumerable.Range(0, Math.Max(0, letters.Count - 1)).Select(i => letters[i] + letters[i + 1])
            .Distinct()];
    }

    /// <summary>
    /// The first text that comes after every piece beginning with the letter, as SQLite orders texts; null for the
    /// last letter of all, which no piece comes after.
    /// </summary>
    public static string? After(string letter)
    {
        var next = Rune.GetRuneAt(letter, 0).Value + 1;
        if (next is >= 0xD800 and <= 0xDFFF)
            next = 0xE000;
        return Rune.IsValid(next) ? new Rune(next).ToString() : null;
    }

    /// <summary>The letters of the text, each of one or two characters.</summary>
    private static List<string> Letters(string folded) => [.. folded.EnumerateRunes().Select(rune => rune.ToString())];
}
