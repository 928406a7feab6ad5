using System.Globalization;
using System.Text;

namespace Wendra.Engine.Text;

/// <summary>
/// Characters that belong to the one before them: accents and the kana's voicing marks, which sit on it, and the
/// joiners, variation selectors and skin tones of emoji, which only say how it is drawn. A line never breaks before
/// one, and none of them moves the pen on by itself.
/// </summary>
public static class Marks
{
    public static bool Clings(Rune character) => IsUnseen(character)
        || Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>What is never drawn by itself: a font that lacks it would show a box.</summary>
    public static bool IsUnseen(Rune character) => character.Value is 0x200C or 0x200D
        or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF) or (>= 0x1F3FB and <= 0x1F3FF);

    /// <summary>Asks for the coloured picture of the emoji before it.</summary>
    public static bool AsksForColor(Rune character) => character.Value == 0xFE0F;
}
