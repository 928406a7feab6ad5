using System.Text;
using SkiaSharp;

namespace Wendra.Engine.Text;

/// <summary>A block of text laid out in lines. Measuring needs no drawing.</summary>
public sealed class TextLayout
{
    // Fractions of the glyph size.
    private const float LineHeight = 1.2f;
    private const float Baseline = 0.96f;
    private const float RegularWeight = 0.025f;
    private const float BoldWeight = 0.045f;
    private const float EdgeWeight = 0.22f;

    private readonly List<(StyledRune Look, Glyph Glyph, Vector2 Origin)> _glyphs = [];
    private readonly TextStyle _style;

    public TextLayout(string text, TextStyle style)
    {
        this._style = style;
        var lines = SplitLines(text, style).Select(Set).ToList();
        var width = lines.Max(line => line.Sum(Advance));
        var (top, bottom) = (0f, 0f);
        foreach (var line in lines)
        {
            var size = line.Count > 0 ? line.Max(item => item.Look.Size) : style.FontSize * style.PixelsPerSize;
            var x = (width - line.Sum(Advance)) * (int)style.Alignment / 2;
            foreach (var item in line)
            {
                if (item.Glyph is { } glyph)
                    _glyphs.Add((item.Look, glyph, new Vector2(x, top + size * Baseline)));
                x += Advance(item);
            }

            bottom = top + size * LineHeight;
            top += size * LineHeight * style.LineSpacing;
            Overhang = Math.Max(Overhang, MathF.Ceiling(size * EdgeWeight));
        }

        Size = text.Length == 0 ? Vector2.Zero : new Vector2(width, bottom);
    }

    public Vector2 Size { get; }

    /// <summary>How far strokes may reach beyond <see cref="Size"/>.</summary>
    public float Overhang { get; }

    /// <summary>
    /// Inserts line breaks where the width and <see cref="LineBreaks"/> allow. Tags stay whole. Stops may hang past
    /// the width unless the text stands against a frame.
    /// </summary>
    public static string Wrap(string text, TextStyle style, float width, bool stopsHang = true)
    {
        var wrapped = new StringBuilder();
        var copied = 0;
        foreach (var paragraph in SplitLines(text, style).Select(Set))
        {
            var pieces = paragraph.Select(item => (item.Look.Rune, Advance(item))).ToList();
            foreach (var start in LineBreaks.Fit(pieces, width, stopsHang))
            {
                var index = paragraph[start].Look.Index;
                wrapped.Append(text, copied, index - copied).Append('\n');
                copied = index;
            }
        }

        return wrapped.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Paints the block with its upper left corner at the canvas's origin.</summary>
    public void Paint(SKCanvas canvas)
    {
        if (_style.Edge is { } edge)
            PaintGlyphs(canvas, _ => (edge, EdgeWeight), outline: true);
        PaintGlyphs(canvas, look => (look.Color, look.Bold ? BoldWeight : RegularWeight), outline: false);
    }

    private static float Advance((StyledRune Look, Glyph? Glyph) item) => (item.Glyph?.Advance ?? 0) * item.Look.Size;

    private static List<(StyledRune Look, Glyph? Glyph)> Set(List<StyledRune> line) =>
        [.. line.Zip(Typefaces.Set([.. line.Select(item => item.Rune)]))];

    private static List<List<StyledRune>> SplitLines(string text, TextStyle style)
    {
        List<List<StyledRune>> lines = [[]];
        foreach (var item in RichText.Read(text, style))
        {
            if (item.Rune.Value == '\n')
                lines.Add([]);
            else
                lines[^1].Add(item);
        }

        return lines;
    }

    /// <summary>Paints the glyphs in one pen; the outline's pen passes over those in colour.</summary>
    private void PaintGlyphs(SKCanvas canvas, Func<StyledRune, (Color Color, float Weight)> penOf, bool outline)
    {
        using var paint = new SKPaint();
        paint.IsAntialias = true;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var font = new SKFont { Subpixel = true, BaselineSnap = false, Hinting = SKFontHinting.None };
        foreach (var (look, glyph, origin) in _glyphs)
        {
            if (glyph.InColor && outline)
                continue;
            var pen = penOf(look);
            paint.Color = glyph.InColor ? SKColors.White.WithAlpha(pen.Color.ToSkia().Alpha) : pen.Color.ToSkia();
            paint.Style = glyph.InColor ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = pen.Weight * look.Size;
            font.Typeface = glyph.Typeface;
            font.Size = look.Size;
            var x = origin.X + glyph.Shift * look.Size;
            canvas.DrawText(glyph.Shape.ToString(), x, origin.Y, SKTextAlign.Left, font, paint);
        }
    }
}
