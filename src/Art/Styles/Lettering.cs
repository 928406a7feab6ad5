using SkiaSharp;
using Wendra.Engine.Text;

namespace Wendra.Art.Styles;

/// <summary>The words and icons on a shape. Words shrink until they fit.</summary>
internal static class Lettering
{
    private const float UsualSize = 16;
    private const float NarrowestGlyph = 0.8f;

    // The typeface's Latin letters are half-width, which leaves "OK" lost on a button.
    private const float LatinWidening = 1.35f;

    /// <summary>White words with an edge in the layer's tone.</summary>
    public static void Label(SKCanvas canvas, Layer layer) =>
        Beside(canvas, layer with { Tone = layer.Tone with { Pale = false } }, layer.Box, FreeSize(layer));

    /// <summary>
    /// Words in the layer's tone with a white edge. On paper they read better than a label; a wider edge (its border)
    /// keeps small ones readable on a picture.
    /// </summary>
    public static void Heading(SKCanvas canvas, Layer layer)
    {
        var ink = Tone.Mix(layer.Tone.Bottom, layer.Tone.Edge, 0.45f);
        Write(canvas, layer, layer.Box, FreeSize(layer), ink, SKColors.White, layer.Border);
    }

    /// <summary>Words without an edge: brown, or in the layer's colour if it names one.</summary>
    public static void Plain(SKCanvas canvas, Layer layer)
    {
        var tone = layer.Tone;
        var ink = tone.Top == tone.Bottom ? tone.Top : tone.Edge;
        Write(canvas, layer, layer.Box, FreeSize(layer), ink, edge: null);
    }

    /// <summary>The icon, with the words to its right. Either may be missing.</summary>
    public static void Beside(SKCanvas canvas, Layer layer, SKRect area, float size)
    {
        if (layer is { Icon: not null, Text: not null })
        {
            var side = Math.Min(area.Height * 0.92f, area.Width * 0.34f);
            var words = Layout(layer, size, SKColors.White, null).Size.X + size * 0.3f;
            var left = area.Left + Math.Max(0, area.Width - side - words) * (int)layer.Align / 2;
            layer.PaintIcon(canvas, SKRect.Create(left, area.MidY - side / 2, side, side));
            area = area with { Left = left + side, Right = Math.Min(area.Right, left + side + words) };
        }
        else
        {
            layer.PaintIcon(canvas, area);
        }

        Write(canvas, layer, area, size);
    }

    /// <summary>The icon, with the words across its foot. Either may be missing.</summary>
    public static void Below(SKCanvas canvas, Layer layer, SKRect area, float iconInset)
    {
        if (layer is not { Icon: not null, Text: { } text })
        {
            layer.PaintIcon(canvas, area.Inset(iconInset));
            Write(canvas, layer, area, Math.Min(area.Height * 0.42f, 24));
            return;
        }

        var size = layer.Size ?? Math.Clamp(area.Height * 0.24f, 11, 20);
        var words = area with { Top = area.Bottom - size * (1.35f + text.Count('\n')) };
        layer.PaintIcon(canvas, area with { Top = area.Top + iconInset / 3, Bottom = words.Top + size * 0.25f });
        Write(canvas, layer, words, size);
    }

    public static void Write(SKCanvas canvas, Layer layer, SKRect area, float size)
    {
        var pale = layer.Tone.Pale;
        Write(canvas, layer, area, size, pale ? Tone.Brown : SKColors.White, pale ? null : layer.Tone.Edge);
    }

    private static float FreeSize(Layer layer) => layer.Box.Height > 0 ? layer.Box.Height * 0.72f : UsualSize;

    private static void Write(
        SKCanvas canvas, Layer layer, SKRect area, float size, SKColor ink, SKColor? edge, float? edgeWidth = null)
    {
        if (layer.Text is null)
            return;
        size = layer.Size ?? size;
        var layout = Layout(layer, size, ink, edge, edgeWidth);
        var margin = edge is null ? 0 : size * 0.12f;
        var width = layout.Size.X + margin * 2;

        // A long caption is narrowed a little before it is made smaller. Words placed at a point have no limits.
        var fitX = area.Width > 0 ? Math.Min(1, area.Width / width) : 1;
        var narrowest = layer.Narrowest ?? NarrowestGlyph;
        var scaleY = Math.Min(area.Height > 0 ? Math.Min(1, area.Height / layout.Size.Y) : 1, fitX / narrowest);
        var scaleX = Math.Min(fitX, scaleY);
        if (area.Width > 0 && layer.Text.All(char.IsAsciiLetterUpper))
            scaleX = Math.Min(area.Width / width, scaleY * LatinWidening);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left + (area.Width - width * scaleX) * (int)layer.Align / 2, area.MidY);
        canvas.Scale(scaleX, scaleY);
        canvas.Translate(margin, -layout.Size.Y / 2);
        layout.Paint(canvas);
    }

    private static TextLayout Layout(Layer layer, float size, SKColor ink, SKColor? edge, float? edgeWidth = null)
    {
        var style = new TextStyle(layer.Size ?? size);
        return new(layer.Text ?? "", style with
        {
            Color = ink.ToColor(),
            Edge = edge?.ToColor(),
            EdgeWeight = edgeWidth / style.FontSize ?? style.EdgeWeight,
            Alignment = layer.Align,
            LineSpacing = 0.95f,
        });
    }
}
