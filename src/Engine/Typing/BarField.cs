using Wendra.Engine.Text;
using Wendra.Engine.Touch;

namespace Wendra.Engine.Typing;

/// <summary>The line of an input bar: text, underlined composition, and a caret that stays in view.</summary>
internal sealed class BarField(TextEntry entry, Vector2 size) : Renderer, ITouchListener
{
    private const float GlyphSize = 28;
    private const float StrokeWidth = 2;
    private const float Inset = 4;
    private const int BlinkFrames = 16;

    private readonly TextStyle ink = new(GlyphSize) { Color = entry.Look.Ink, RichText = false };
    private TextTexture? hint;
    private TextTexture? line;
    private (string Text, int Caret, string Composition)? shown;
    private float scroll;
    private float compositionStart;
    private float caret;
    private long lastChange;

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, size);

    private float Left => -size.X / 2 + Inset - scroll;

    public void OnTouch(TouchEvent touch)
    {
        var x = Stage.Touch.Position.X - ScreenArea.Center.X - Left;
        if (touch == TouchEvent.Down && entry.Composition.Length == 0)
            entry.MoveCaret(index => Math.Abs(WidthOf(entry.Text.AsSpan(0, index)) - x));
    }

    protected internal override void Draw(DrawList list)
    {
        if (line is null)
            return;
        list.Add(line, Rect.Around(new Vector2(Left + line.Layout.Size.X / 2, 0), line.Size), Rect.Unit, Color.White);
        var stroke = new Rect(Left + compositionStart, -GlyphSize * 0.6f, caret - compositionStart, StrokeWidth);
        if (stroke.Width > 0)
            list.Add(SolidTexture.White, stroke, Rect.Unit, entry.Look.Underline);
        if ((Stage.Frame - lastChange) / BlinkFrames % 2 == 0)
            list.Add(SolidTexture.White, CaretBox, Rect.Unit, entry.Look.Ink);
    }

    protected override void OnCreate()
    {
        Owner.Add(new Collider { Size = size });
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (shown == (entry.Text, entry.Caret, entry.Composition))
            return;
        shown = (entry.Text, entry.Caret, entry.Composition);
        lastChange = Stage.Frame;

        var text = entry.Text.Insert(entry.Caret, entry.Composition);
        line = text.Length > 0
            ? new TextTexture(text, ink)
            : hint ??= new TextTexture(entry.Look.Hint, ink with { Color = entry.Look.HintInk });
        compositionStart = WidthOf(entry.Text.AsSpan(0, entry.Caret));
        caret = compositionStart + WidthOf(entry.Composition);

        var room = size.X - Inset * 2;
        scroll = Math.Clamp(Math.Clamp(scroll, caret - room, caret), 0, Math.Max(0, WidthOf(text) - room));
        entry.CaretArea = CaretBox.Transformed(Matrix3x2.CreateTranslation(ScreenArea.Center));
    }

    private Rect CaretBox => Rect.Around(new Vector2(Left + caret, 0), new Vector2(StrokeWidth, GlyphSize * 1.2f));

    private static float WidthOf(ReadOnlySpan<char> text) => Typefaces.AdvanceOf(text) * GlyphSize;
}
