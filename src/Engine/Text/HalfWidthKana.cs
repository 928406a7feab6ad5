using System.Text;

namespace Wendra.Engine.Text;

/// <summary>
/// Fonts draw half-width kana in the narrow style of their digits, unlike the kana around them: the game sets them as
/// the full-width kana, and their voicing marks as the full-width marks that stand beside a kana rather than on it.
/// </summary>
public static class HalfWidthKana
{
    /// <summary>The full-width form that a half-width kana, sign or mark is set as, or null for any other.</summary>
    public static Rune? FullWidthOf(Rune character) => character.Value switch
    {
        0xFF9E => new Rune('゛'),
        0xFF9F => new Rune('゜'),
        >= 0xFF61 and <= 0xFF9D => Rune.GetRuneAt(character.ToString().Normalize(NormalizationForm.FormKC), 0),
        _ => null,
    };
}
