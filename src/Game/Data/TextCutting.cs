namespace Wendra.Game.Data;

// Texts cut to a length in UTF-16 units, as the server counts them.
public static class TextCutting
{
    /// <summary>The first units of a text; a character made of two units is kept whole or left out whole.</summary>
    public static string CutToUnits(string text, int units)
    {
        if (text.Length <= units)
            return text;
        return text[..(units > 0 && char.IsHighSurrogate(text[units - 1]) ? units - 1 : units)];
    }
}
