using System.Globalization;
using System.Text;
using Wendra.Engine.Devices;
using Wendra.Engine.Text;

namespace Wendra.Engine.Typing;

/// <summary>Whether an entry is still being edited, or how it ended.</summary>
public enum TextEntryStatus
{
    Editing,
    Done,
    Canceled,
    LostFocus,
}

/// <summary>A line of text that the player is typing. Its opener polls it; only one is open at a time.</summary>
public sealed class TextEntry
{
    /// <summary>Far above any field's own limit: it only keeps a huge paste from choking the game.</summary>
    private const int LongestText = 2000;

    private readonly bool _numbersOnly;
    private readonly int _maxLength;

    private TextEntry(InputBarLook look, string text, bool numbersOnly, int maxLength)
    {
        Look = look;
        this._numbersOnly = numbersOnly;
        this._maxLength = maxLength > 0 ? maxLength : LongestText;
        Type(text);
    }

    /// <summary>The entry that the keys go to, if one is being edited.</summary>
    public static TextEntry? Current => RunScope.Find<TextEntry>() is { IsEditing: true } entry ? entry : null;

    public InputBarLook Look { get; }

    public string Text { get; private set; } = "";
    public TextEntryStatus Status { get; private set; }
    public bool IsEditing => Status == TextEntryStatus.Editing;

    /// <summary>The index in <see cref="Text"/> at which typing goes in.</summary>
    public int Caret { get; private set; }

    /// <summary>What the input method is still converting. It shows at the caret, outside the text.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>Where the input method's own cursor stands in <see cref="Composition"/>, as an index into it.</summary>
    public int CompositionCaret { get; private set; }

    /// <summary>The part of <see cref="Composition"/> being converted, as indices into it; empty if none.</summary>
    public Range Segment { get; private set; }

    /// <summary>Where the caret is on the screen, so that the input method can put its candidates beside it.</summary>
    public Rect CaretArea { get; internal set; }

    /// <summary>Opens the input bar. An entry that is still open loses the focus. A length of 0 is no limit.</summary>
    public static TextEntry Open(InputBarLook look, string text = "", bool numbersOnly = false, int maxLength = 0)
    {
        Current?.Close();
        var entry = RunScope.Set(new TextEntry(look, text, numbersOnly, maxLength));
        InputBar.Show(entry);
        return entry;
    }

    /// <summary>Takes the bar away. An entry that has already ended keeps its status.</summary>
    public void Close() => End(TextEntryStatus.LostFocus);

    /// <summary>
    /// Shows what the input method is converting. A positive length marks the segment being converted, starting at
    /// <paramref name="start"/>, and its end is where the cursor stands; otherwise the cursor stands at the start, or
    /// at the end of the text when the start is not in it. Both count characters, as input methods do.
    /// </summary>
    public void Compose(string text, int start = -1, int length = -1)
    {
        if (!IsEditing)
            return;
        Composition = text;
        var from = IndexOf(text, start);
        Segment = length > 0 && from is { } first ? first..(IndexOf(text, start + length) ?? text.Length) : default;
        CompositionCaret = Segment.End.Value > Segment.Start.Value ? Segment.End.Value : from ?? text.Length;
    }

    /// <summary>
    /// Inserts at the caret whatever fits, leaving out line breaks and other control characters. A character as the
    /// player sees it, such as a joined emoji, goes in whole or not at all.
    /// </summary>
    public void Type(string typed)
    {
        if (!IsEditing)
            return;
        Compose("");
        var accepted = new StringBuilder();
        foreach (var character in typed.EnumerateRunes().Where(Accepts))
        {
            // A Japanese input method types full-width digits.
            accepted.Append(_numbersOnly ? new Rune('0' + (int)Rune.GetNumericValue(character)) : character);
        }

        var piece = TextCutting.CutToUnits(accepted.ToString(), _maxLength - Text.Length);
        Text = Text.Insert(Caret, piece);
        Caret += piece.Length;
    }

    public void Press(EditKey key)
    {
        // During a conversion the keys belong to the input method.
        if (!IsEditing || Composition.Length > 0)
            return;
        var stops = CaretStops();
        var previous = stops.LastOrDefault(stop => stop < Caret);
        var next = stops.FirstOrDefault(stop => stop > Caret, Text.Length);
        switch (key)
        {
            case EditKey.Backspace:
                Erase(previous, Caret);
                break;
            case EditKey.Delete:
                Erase(Caret, next);
                break;
            case EditKey.Left or EditKey.Right:
                Caret = key == EditKey.Left ? previous : next;
                break;
            case EditKey.Home or EditKey.End:
                Caret = key == EditKey.Home ? 0 : Text.Length;
                break;
            case EditKey.Enter or EditKey.Escape:
                End(key == EditKey.Enter ? TextEntryStatus.Done : TextEntryStatus.Canceled);
                break;
            case EditKey.Copy:
                Device.Current.Clipboard.Text = Text;
                break;
            case EditKey.Paste:
                Type(Device.Current.Clipboard.Text);
                break;
        }
    }

    /// <summary>Puts the caret at the place to which a measure gives the smallest distance.</summary>
    internal void MoveCaret(Func<int, float> distance) => Caret = CaretStops().MinBy(distance);

    /// <summary>Ends the entry as done, keeping what the input method was still converting.</summary>
    internal void Confirm()
    {
        Type(Composition);
        End(TextEntryStatus.Done);
    }

    internal void End(TextEntryStatus status)
    {
        if (IsEditing)
            Status = status;
    }

    /// <summary>The index in a text of its character at a count, if the count lies within it or at its end.</summary>
    private static int? IndexOf(string text, int characters)
    {
        if (characters < 0)
            return null;
        var index = 0;
        for (var count = 0; count < characters; count++)
        {
            if (index >= text.Length)
                return null;
            index += char.IsSurrogatePair(text, index) ? 2 : 1;
        }

        return index;
    }

    private int[] CaretStops() => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private bool Accepts(Rune character) => _numbersOnly ? Rune.IsDigit(character) : !IsBreakOrControl(character);

    /// <summary>A control character, or one of the separators that some programs copy for a line break.</summary>
    private static bool IsBreakOrControl(Rune character) => Rune.IsControl(character)
        || Rune.GetUnicodeCategory(character) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private void Erase(int from, int to)
    {
        Text = Text.Remove(from, to - from);
        Caret = from;
    }
}
