using System.Text;
using Wendra.Engine.Text;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// The one rule for what players write for others to read: names, greetings, posts, chat and reports. None of these
/// is more than one line, so the line breaks that a keyboard sends go; letters that would make a text pass for another
/// or upset the lines around it refuse it, and so do words that wish another harm, save in a report's reason.
/// </summary>
public static class TypedText
{
    /// <summary>Marks that turn the text around them, by which a name could pass for another or upset a list.</summary>
    private static readonly char[] DirectionMarks =
        ['\u061C', '\u200E', '\u200F', '\u202A', '\u202B', '\u202C', '\u202D', '\u202E', '\u2066', '\u2067',
            '\u2068', '\u2069'];

    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// Words that wish another harm, each with the innocent words that hold it and so say no such thing: ころす in
    /// kana stands inside こころ and ところ before a word in す (こころすき, ところすごく), and in the time ころすぎ.
    /// Kana are read alike in either kind, so that コロス and ｺﾛｽ say what ころす says.
    /// </summary>
    private static readonly (string Word, string[] HeldBy)[] CruelWords =
        [("死ね", []), ("殺す", []), ("ころす", ["こころす", "ところす", "ころすぎ"])];

    /// <summary>Why a line that others read is refused; the client words the third as a forbidden word.</summary>
    public const int Blank = 1, TooLong = 2, Unfit = 3;

    /// <summary>The text on one line, as the client sends it.</summary>
    public static string OneLine(string text) => text.Replace("\r", "").Replace("\n", "");

    /// <summary>
    /// Why a line that others read may not stand, or 0 where it may: nothing but blanks, more UTF-16 units than
    /// <paramref name="longest"/> as the client counts them, or a letter or word that is not fit.
    /// </summary>
    public static int Refusal(string line, int longest) =>
        IsBlank(line) ? Blank : line.Length > longest ? TooLong : IsFit(line) ? 0 : Unfit;

    /// <summary>
    /// Whether the text shows nothing: it holds only spaces and letters that print nothing (the zero-width ones, the
    /// Hangul fillers, the blank braille cell, the variation selectors), by which a post or a name would stand empty
    /// in a list. Letters are read whole, as those beyond the first plane, such as the tag letters, come in two halves.
    /// </summary>
    public static bool IsBlank(string text)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            if (!PrintsNothing(letter))
                return false;
        }

        return true;
    }

    private static bool PrintsNothing(Rune letter) =>
        Rune.IsWhiteSpace(letter)
        || Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format
        || letter.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F
        || IsVariationSelector(letter);

    /// <summary>The selectors that only choose how the letter before them is drawn, and draw nothing themselves.
    /// </summary>
    private static bool IsVariationSelector(Rune letter) =>
        letter.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF) or (>= 0x180B and <= 0x180F);

    /// <summary>
    /// Whether every letter and every word may stand in a text that others read. Words are looked for in what the
    /// text shows, as a letter that prints nothing would hide them in plain sight; a cruel word that stands only inside
    /// an innocent one, as ころす in こころすき, is no cruel word.
    /// </summary>
    public static bool IsFit(string text)
    {
        if (!HasFitLetters(text))
            return false;
        var visible = TextFold.Katakana(AsShown(text));
        return !CruelWords.Any(cruel =>
            StandsAlone(visible, TextFold.Katakana(cruel.Word), [.. cruel.HeldBy.Select(TextFold.Katakana)]));
    }

    /// <summary>
    /// Whether the text shows one of the words, in either case: it is read <see cref="AsShown"/>, so that a
    /// zero-width letter inside a word or a word in full-width letters does not hide it.
    /// </summary>
    public static bool Shows(string text, IEnumerable<string> words)
    {
        var visible = AsShown(text);
        return words.Any(word => visible.Contains(AsShown(word), StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Whether the word stands somewhere in the text that none of the words that hold it covers.</summary>
    private static bool StandsAlone(string visible, string word, string[] heldBy)
    {
        for (var at = visible.IndexOf(word, StringComparison.Ordinal); at >= 0;
            at = visible.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            if (!heldBy.Any(holder => Covers(visible, holder, at, word.Length)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the holder stands in the text over the stretch of <paramref name="length"/> at <paramref name="at"/>.
    /// A holder that ends where the word ends is the start of an innocent word, which goes on in a letter: a text that
    /// ends in ところす, or in ところす and a stop, says と殺す.
    /// </summary>
    private static bool Covers(string visible, string holder, int at, int length)
    {
        var end = at + length;
        for (var start = Math.Max(0, end - holder.Length); start <= at; start++)
        {
            if (visible.AsSpan(start).StartsWith(holder, StringComparison.Ordinal)
                && (start + holder.Length > end || end < visible.Length && char.IsLetter(visible[end])))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The text as a reader sees it, by which two texts that show the same are one: the letters that print nothing,
    /// other than spaces, are passed over; every space is one plain space and none stands at either end; the
    /// full-width and half-width forms are read in their usual width (ＡＢＣ as ABC), and half-width kana as the game
    /// sets them (ﾀﾞ as タ゛, its voicing mark beside it as the full-width mark stands); a letter with its marks is read
    /// as the one composed letter (か with the voicing mark as が); what only says how the letter before it is drawn,
    /// such as an emoji's skin tone, which the game leaves out, is passed over; and a letter that the game's typeface
    /// draws just as another is read as that one (the kanji 力 as the kana カ). Case, and kana against kana of the
    /// other kind, show plainly and stay apart, save へ, べ and ぺ, which are drawn alike in either kind.
    /// </summary>
    public static string AsShown(string text)
    {
        var shown = new StringBuilder(text.Length);
        var first = true;
        foreach (var letter in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(letter))
                shown.Append(' ');
            else if (HalfWidthKana.FullWidthOf(letter) is { } kana)
                shown.Append(Twin(kana).ToString());
            else if (IsOtherWidth(letter))
                shown.Append(letter.ToString().Normalize(NormalizationForm.FormKC));
            else if (!PrintsNothing(letter) && (first || !Marks.IsUnseen(letter)))
                shown.Append(Twin(letter).ToString());
            first = false;
        }

        return shown.ToString().Normalize(NormalizationForm.FormC).Trim(' ');
    }

    /// <summary>The letter that the game's typeface draws just as this one, where there is one: kanji as katakana.
    /// </summary>
    private static Rune Twin(Rune letter) => letter.Value switch
    {
        '力' => new('カ'),
        '口' => new('ロ'),
        '工' => new('エ'),
        '二' => new('ニ'),
        '八' => new('ハ'),
        '夕' => new('タ'),
        '卜' => new('ト'),
        '一' => new('ー'),
        'ヘ' => new('へ'),
        'ベ' => new('べ'),
        'ペ' => new('ぺ'),
        _ => letter,
    };

    /// <summary>The full-width forms of the plain letters and the half-width forms of kana, Hangul and signs.</summary>
    private static bool IsOtherWidth(Rune letter) => letter.Value is >= 0xFF01 and <= 0xFFEE and not 0xFFA0;

    /// <summary>
    /// Whether every letter may stand in a text; what the operators alone read, such as a report's reason, may
    /// quote the words that it reports.
    /// </summary>
    public static bool HasFitLetters(string text) => !text.Any(IsUnfit);

    private static bool IsUnfit(char letter) =>
        char.IsControl(letter)
        || letter == ByteOrderMark
        || DirectionMarks.Contains(letter)
        || char.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
