/*
 * Draws the line being typed for a text entry, and moves the entry's caret to where the line is
 * pressed. Each update compares the entry with what was last laid out and, only on a change,
 * measures the line anew, scrolls it and renews the picture of the part in view. Drawing works
 * from those stored measures, which count from the start of the whole line. The entry owns the
 * text and the caret, and gets back the caret's place on the screen.
 */
using System.Globalization;
using Wendra.Engine.Text;
using Wendra.Engine.Touch;

namespace Wendra.Engine.Typing;

/// <summary>
/// The line of an input bar: text, underlined composition with the segment being converted marked out, and a caret
/// that stays in view and follows the input method's cursor within the composition. Only the characters in view are
/// painted: a long line painted whole would be shrunk to fit the largest picture, and blur.
/// </summary>
internal sealed class BarField(TextEntry entry, Vector2 size) : Renderer, ITouchListener
{
    private const float GlyphSize = 28;
    private const float StrokeWidth = 2;
    private const float SegmentStrokeWidth = 5;
    private const float SegmentShade = 0.3f;
    private const float Inset = 4;
    private const int BlinkFrames = 16;

    private readonly TextStyle _ink = new(GlyphSize) { Color = entry.Look.Ink, RichText = false };
    private TextTexture? _hint;
    private TextTexture? _line;
    private (string Text, int Caret, string Composition, int CompositionCaret, int From, int To)? _shown;
    /// <summary>
    /// Kept from one change to the next, so the view moves only as far as the caret or the line's
    /// end forces it.
    /// </summary>
    private float _scroll;

    /// <summary>How far into the line the characters painted begin.</summary>
    private float _lineStart;

    private float _compositionStart;
    private float _compositionEnd;
    private (float From, float To) _segment;
    private float _caret;
    private long _lastChange;

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, size);

    /// <summary>
    /// Where the whole line starts, measured from the middle of the box: with a width of 200 and a
    /// scroll of 50 it is -100 + 4 - 50 = -146.
    /// </summary>
    private float Left => -size.X / 2 + Inset - _scroll;

    public void OnTouch(TouchEvent touch)
    {
        var x = Stage.Touch.Position.X - ScreenArea.Center.X - Left;
        // While a composition shows, the line holds more than the entry's text, and widths of that
        // text alone would not match what is on the screen.
        if (touch == TouchEvent.Down && entry.Composition.Length == 0)
            entry.MoveCaret(index => Math.Abs(WidthOf(entry.Text.AsSpan(0, index)) - x));
    }

    protected internal override void Draw(DrawList list)
    {
        if (_line is null)
            return;
        var underline = entry.Look.Underline;
        var segment = _segment.To - _segment.From;
        if (segment > 0)
        {
            var shade = new Rect(Left + _segment.From, -GlyphSize * 0.6f, segment, GlyphSize * 1.2f);
            list.Add(SolidTexture.White, shade, Rect.Unit, underline with { A = underline.A * SegmentShade });
        }

        // Centred by the size of the laid-out text, so that the first character painted starts at
        // _lineStart even where the picture is larger than its text.
        list.Add(_line, Rect.Around(new Vector2(Left + _lineStart + _line.Layout.Size.X / 2, 0), _line.Size),
            Rect.Unit, Color.White);
        var stroke = new Rect(Left + _compositionStart, -GlyphSize * 0.6f, _compositionEnd - _compositionStart,
            StrokeWidth);
        if (stroke.Width > 0)
            list.Add(SolidTexture.White, stroke, Rect.Unit, underline);
        if (segment > 0)
        {
            var thick = new Rect(Left + _segment.From, stroke.Y, segment, SegmentStrokeWidth);
            list.Add(SolidTexture.White, thick, Rect.Unit, underline);
        }

        // Each change restarts the count, so the caret stays visible during typing; left alone, it
        // shows for 16 frames and hides for 16.
        if ((Stage.Frame - _lastChange) / BlinkFrames % 2 == 0)
            list.Add(SolidTexture.White, CaretBox, Rect.Unit, entry.Look.Ink);
    }

    protected override void OnCreate()
    {
        Owner.Add(new Collider { Size = size });
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var composition = entry.Composition;
        var (from, to) = (entry.Segment.Start.Value, entry.Segment.End.Value);
        var shown = (entry.Text, entry.Caret, composition, entry.CompositionCaret, from, to);
        if (_shown == shown)
            return;
        _shown = shown;
        _lastChange = Stage.Frame;

        var text = entry.Text.Insert(entry.Caret, composition);
        _compositionStart = WidthOf(entry.Text.AsSpan(0, entry.Caret));
        _compositionEnd = _compositionStart + WidthOf(composition);
        float At(int index) => _compositionStart + WidthOf(composition.AsSpan(0, index));
        _segment = (At(from), At(to));
        _caret = At(entry.CompositionCaret);

        var room = size.X - Inset * 2;
        // The inner clamp scrolls just enough to show the caret: with a room of 300 and the caret
        // at 350, a scroll of 0 becomes 50. The outer one takes back what a shorter line no longer
        // needs: at a width of 320 the scroll is at most 20. Math.Max keeps that limit from
        // falling below 0, on which Clamp would throw.
        _scroll = Math.Clamp(Math.Clamp(_scroll, _caret - room, _caret), 0, Math.Max(0, WidthOf(text) - room));
        var (first, end) = InView(text, room);
        _line = text.Length > 0
            ? new TextTexture(text[first..end], _ink)
            : _hint ??= new TextTexture(entry.Look.Hint, _ink with { Color = entry.Look.HintInk });
        entry.CaretArea = CaretBox.Transformed(Matrix3x2.CreateTranslation(ScreenArea.Center));
    }

    private Rect CaretBox => Rect.Around(new Vector2(Left + _caret, 0), new Vector2(StrokeWidth, GlyphSize * 1.2f));

    /// <summary>
    /// The whole characters of the line that stand at least partly in the room from the scroll on; where the first
    /// begins goes to <see cref="_lineStart"/>.
    /// </summary>
    private (int From, int To) InView(string text, float room)
    {
        // With characters 20 wide, a scroll of 50 and a room of 60, the first two end at 20 and 40
        // and are skipped, so painting starts at 40. The seventh would start at 120, past 110, and
        // ends the range: 2 to 6.
        var (from, to, x) = (0, text.Length, 0f);
        _lineStart = 0;
        var starts = StringInfo.ParseCombiningCharacters(text);
        for (var i = 0; i < starts.Length; i++)
        {
            if (x >= _scroll + room)
            {
                to = starts[i];
                break;
            }

            var end = i + 1 < starts.Length ? starts[i + 1] : text.Length;
            x += WidthOf(text.AsSpan(starts[i], end - starts[i]));
            if (x < _scroll)
                (from, _lineStart) = (end, x);
        }

        return (from, to);
    }

    private static float WidthOf(ReadOnlySpan<char> text) => Typefaces.AdvanceOf(text) * GlyphSize;
}
