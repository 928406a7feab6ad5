using System.Globalization;

namespace Wendra.Engine.Text;

// Texts cut to a length in UTF-16 units, as the server counts them.
public static class TextCutting
{
    private const char Joiner = '\u200D';

    /// <summary>
    /// The first units of a text, cut only between characters as the player sees them: a character made of several
    /// units, such as one beyond the first plane, a letter with a combining mark or a joined emoji, is kept whole or
    /// left out whole. Only a first character longer than the whole limit is cut inside, between its code points.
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

        // A first character longer than the whole limit, such as emoji joined on and on, is cut between its code
        // points rather than left out, which would leave a text with nothing of what was written.
        if (kept == 0 && units > 0)
        {
            kept = char.IsHighSurrogate(text[units - 1]) ? units - 1 : units;
            while (kept > 0 && text[kept - 1] == Joiner)
                kept--;
        }

        return text[..kept];
    }
}
