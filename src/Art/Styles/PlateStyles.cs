/*
 * Paints a layer's box as one of the flat shapes that StyleTable lists, each through a method with
 * the signature that a Style calls. Measures come from the box; where a layer's Radius, Border or
 * Size is read, it replaces the usual one. Words and icon, where a shape carries them, go through
 * Lettering last, since later paint covers earlier. Nothing is kept between calls, so WindowStyles
 * can call Ribbon with a changed copy of its layer.
 */
using SkiaSharp;

namespace Wendra.Art.Styles;

/// <summary>The flat things that screens are furnished with.</summary>
internal static class PlateStyles
{
    private const float UsualRadius = 12;
    private const float UsualDrawingSide = 32;

    public static void Plate(SKCanvas canvas, Layer layer)
    {
        var border = layer.Border ?? Brush.Line;
        canvas.Solid(layer.Box.Inset(border / 2), layer.Radius ?? UsualRadius, layer.Tone, border);
        Caption(canvas, layer, layer.Box);
    }

    /// <summary>A sunken box, for a value or an entry field.</summary>
    public static void Well(SKCanvas canvas, Layer layer)
    {
        var (box, radius, tone) = (layer.Box.Inset(1), layer.Radius ?? 8, layer.Tone);
        canvas.Flat(box, radius, Tone.Mix(tone.Bottom, tone.Edge, 0.4f));
        // The darker fill stays bare in a strip at the top, which makes the box look sunken. The
        // strip is 3.5 high, or a fifth of a low box: 2 if it is 10 high.
        canvas.Flat(box with { Top = box.Top + Math.Min(3.5f, box.Height / 5) }, radius, tone.Top);
        canvas.Stroke(box, radius, tone.Edge, layer.Border ?? 1.6f);
        Caption(canvas, layer, box);
    }

    /// <summary>
    /// Strokes in the gradient's lower colour and paints neither words nor icon.
    /// </summary>
    public static void Outline(SKCanvas canvas, Layer layer)
    {
        var border = layer.Border ?? 4;
        canvas.Stroke(layer.Box.Inset(border / 2), layer.Radius ?? UsualRadius, layer.Tone.Bottom, border);
    }

    public static void Fill(SKCanvas canvas, Layer layer)
    {
        canvas.Solid(layer.Box, layer.Radius ?? 0, layer.Tone, border: 0);
        Caption(canvas, layer, layer.Box);
    }

    public static void Ribbon(SKCanvas canvas, Layer layer)
    {
        var box = layer.Box.Inset(1.5f);
        // A window's ribbon, 40 high, has 37 left after the inset, so its notches reach about 10.4
        // inwards.
        var notch = box.Height * 0.28f;
        using var shape = Brush.Polygon(
            new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right - notch, box.MidY),
            new(box.Right, box.Bottom), new(box.Left, box.Bottom), new(box.Left + notch, box.MidY));
        canvas.Solid(shape, layer.Tone);
        var shine = SKRect.Create(box.Left + notch * 1.3f, box.Top + 3, box.Width - notch * 2.6f, box.Height * 0.1f);
        canvas.Flat(shine, shine.Height, SKColors.White.WithAlpha(100));
        Lettering.Beside(canvas, layer, SKRect.Inflate(box, -notch - 3, -2), box.Height * 0.57f);
    }

    /// <summary>The filled part of a bar. Its track is a well.</summary>
    public static void Gauge(SKCanvas canvas, Layer layer)
    {
        var (border, radius) = (layer.Border ?? 1.5f, layer.Radius ?? layer.ShortSide / 2);
        var box = layer.Box.Inset(border / 2);
        canvas.Solid(box, radius, layer.Tone, border);
        canvas.Gloss(box, radius);
        Caption(canvas, layer, box);
    }

    public static void Badge(SKCanvas canvas, Layer layer)
    {
        var radius = layer.Radius ?? layer.ShortSide / 2;
        // Between the limits the rim is 8% of the short side: 1.92 for a badge of 24. The face's
        // radius shrinks by the rim too, to keep the corners in step.
        var rim = Math.Clamp(layer.ShortSide * 0.08f, 1.5f, 3);
        canvas.Solid(layer.Box.Inset(0.6f), radius, Tone.Named("white") with { Edge = layer.Tone.Edge }, border: 1.2f);
        var face = layer.Box.Inset(rim + 1);
        canvas.Solid(face, radius - rim, layer.Tone, border: 0);
        Lettering.Beside(canvas, layer, SKRect.Inflate(face, -face.Height * 0.12f, 0), face.Height * 0.7f);
    }

    /// <summary>A speech bubble in the box, with a tail out to a point. Without one it points down.</summary>
    public static void Bubble(SKCanvas canvas, Layer layer)
    {
        var box = layer.Box.Inset(Brush.Line / 2);
        // The tip is set before the box is shortened, so it stays at the old bottom: a box 40 high
        // becomes a body of 32 with a tail of 8.
        var tip = layer.Tail ?? new SKPoint(box.MidX, box.Bottom);
        if (layer.Tail is null)
            box.Bottom -= Math.Min(12, box.Height * 0.2f);
        var radius = layer.Radius ?? Math.Min(14, box.Height / 2);
        var half = Math.Min(8, Math.Min(box.Width, box.Height) / 5);
        // The tail's root is held inside this core, clear of the rounded corners. The limit leaves
        // the core at least 1 wide and high, as Math.Clamp throws when its bounds cross.
        var core = box.Inset(Math.Min(half + radius / 2, Math.Min(box.Width, box.Height) / 2 - 0.5f));
        var root = new SKPoint(Math.Clamp(tip.X, core.Left, core.Right), Math.Clamp(tip.Y, core.Top, core.Bottom));
        // The tail's base lies across its direction: upright if the tip is beyond the left or
        // right side, else level.
        var across = tip.X < box.Left || tip.X > box.Right ? new SKPoint(0, half * 1.5f) : new SKPoint(half * 1.8f, 0);

        using var body = Brush.Rounded(box, radius);
        using var tail = Brush.Polygon(root - across, tip, root + across);
        // Joining the two first lets the border run around the whole outline, with no line where
        // the tail meets the body.
        using var shape = body.Op(tail, SKPathOp.Union);
        canvas.Solid(shape, layer.Tone, layer.Border ?? Brush.Line);
        Caption(canvas, layer, box);
    }

    public static void Drawing(SKCanvas canvas, Layer layer)
    {
        var box = layer.Box;
        // A box without width marks a point, so the side comes from Size or the usual 32.
        layer.PaintIcon(canvas, box.Width > 0 ? box : Brush.Around(box.Left, box.Top, layer.Size ?? UsualDrawingSide));
    }

    private static void Caption(SKCanvas canvas, Layer layer, SKRect box)
    {
        // The padding stops growing at 100 wide and 75 high. The word size below is only a start:
        // Size overrides it, and Lettering shrinks words that do not fit.
        var inside = SKRect.Inflate(box, -Math.Min(8, box.Width * 0.08f), -Math.Min(6, box.Height * 0.08f));
        Lettering.Beside(canvas, layer, inside, Math.Min(box.Height * 0.6f, 20));
    }
}
