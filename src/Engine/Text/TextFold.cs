using System.Text;

namespace Wendra.Engine.Text;

/// <summary>
/// Compares words as a reader would: "ﾄﾏﾄ", "トマト" and "とまと" are one word, and so are "ＡＢＣ" and "abc".
/// </summary>
public static class TextFold
{
    private const char FirstHiragana = 'ぁ';
    private const char LastHiragana = 'ゖ';
    private const int KatakanaShift = 'ァ' - 'ぁ';

    /// <summary>The text in one width (compatibility forms), one case and katakana for hiragana.</summary>
    public static string Fold(string text) => Katakana(text.Normalize(NormalizationForm.FormKC).ToLowerInvariant());

    /// <summary>The text with katakana for hiragana, and nothing else changed.</summary>
    public static string Katakana(string text)
    {
        var folded = new StringBuilder(text);
        for (var i = 0; i < folded.Length; i++)
        {
            if (folded[i] is >= FirstHiragana and <= LastHiragana)
                folded[i] = (char)(folded[i] + KatakanaShift);
        }

        return folded.ToString();
    }

    /// <summary>Whether the words hold the sought ones, folded alike; empty words are found anywhere.</summary>
    public static bool Contains(string words, string sought) =>
        Fold(words).Contains(Fold(sought), StringComparison.Ordinal);
}
