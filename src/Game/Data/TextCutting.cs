namespace Wendra.Game.Data;

// Texts cut to a length in UTF-16 units, as the server counts them.
public static class TextCutting
{
    /// <summary>
    /// The first units of a text, cut only between characters as the player sees them: a character made of several
    /// units, such as one beyond the first plane, a letter with a combining mark or a joined emoji, is kept whole or
    /// left out whole.
    /// </summary>
    public static string CutToUnits(string text, int units)
    {
        if (text.Length <= units)
            return text;
        var kept = 0;
        while (kept < text.Length)
        {
            var next = StringInfo.GetNextTextElementLength(text, kept);
            if (kept + next > units)
                break;
            kept += next;
        }
        return text[..kept];
    }
}
