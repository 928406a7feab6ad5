using SkiaSharp;

namespace Wendra.Art.Styles;

/// <summary>The few strokes from which all styles are made.</summary>
internal static class Brush
{
    public const float Line = 2;

    public static SKRect Inset(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    public static SKRect Lowered(this SKRect box, float by) =>
        box with { Top = box.Top + by, Bottom = box.Bottom + by };

    public static SKRect Around(float x, float y, float side) => SKRect.Create(x - side / 2, y - side / 2, side, side);

    public static SKPath Rounded(SKRect box, float radius) => Rounded(box, radius, radius);

    public static SKPath Rounded(SKRect box, float topRadius, float bottomRadius)
    {
        var limit = Math.Min(box.Width, box.Height) / 2;
        var top = new SKPoint(Math.Min(topRadius, limit), Math.Min(topRadius, limit));
        var bottom = new SKPoint(Math.Min(bottomRadius, limit), Math.Min(bottomRadius, limit));
        using var rounded = new SKRoundRect();
        rounded.SetRectRadii(box, [top, top, bottom, bottom]);
        using var path = new SKPathBuilder();
        path.AddRoundRect(rounded);
        return path.Detach();
    }

    public static SKPath Polygon(params SKPoint[] corners)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(corners);
        return path.Detach();
    }

    public static void Flat(this SKCanvas canvas, SKRect box, float radius, SKColor color)
    {
        using var shape = Rounded(box, radius);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A rounded box in the tone's gradient and outline.</summary>
    public static void Solid(this SKCanvas canvas, SKRect box, float radius, Tone tone, float border = Line)
    {
        using var shape = Rounded(box, radius);
        canvas.Solid(shape, tone, border);
    }

    public static void Solid(this SKCanvas canvas, SKPath shape, Tone tone, float border = Line)
    {
        if (!canvas.FillRows(shape, tone.Top, tone.Bottom))
        {
            var (top, bottom) = (new SKPoint(0, shape.Bounds.Top), new SKPoint(0, shape.Bounds.Bottom));
            using var gradient =
                SKShader.CreateLinearGradient(top, bottom, [tone.Top, tone.Bottom], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
            canvas.DrawPath(shape, paint);
        }

        canvas.Stroke(shape, tone.Edge, border);
    }

    /// <summary>
    /// Fills the shape from top to bottom with the colours between these two, each row of pixels in the colour that a
    /// gradient gives its middle, where the canvas stands upright: Skia takes about ten times as long for a pixel of a
    /// gradient as for one of a plain colour, and the two or three gradients of a window's whole size were most of the
    /// 20-60 ms of its painting. False where the canvas is turned or skewed, which Skia's shader is left to.
    /// </summary>
    private static bool FillRows(this SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } || matrix.ScaleY == 0)
            return false;
        var bounds = shape.Bounds;
        var (from, to) = (matrix.MapPoint(0, bounds.Top).Y, matrix.MapPoint(0, bounds.Bottom).Y);
        var shown = matrix.MapRect(bounds);
        var rows = SKRectI.Intersect(
            new SKRectI((int)MathF.Floor(shown.Left), (int)MathF.Floor(shown.Top), (int)MathF.Ceiling(shown.Right),
                (int)MathF.Ceiling(shown.Bottom)),
            canvas.DeviceClipBounds);
        if (rows.IsEmpty)
            return true;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        canvas.ResetMatrix();
        using var paint = new SKPaint();
        for (var y = rows.Top; y < rows.Bottom; y++)
        {
            var along = from == to ? 0 : Math.Clamp((y + 0.5f - from) / (to - from), 0, 1);
            paint.Color = Between(top, bottom, along);
            canvas.DrawRect(SKRect.Create(rows.Left, y, rows.Width, 1), paint);
        }

        return true;
    }

    /// <summary>As a gradient mixes its colours: unpremultiplied, each channel rounded.</summary>
    private static SKColor Between(SKColor from, SKColor to, float along)
    {
        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new SKColor(
            Mix(from.Red, to.Red, along), Mix(from.Green, to.Green, along), Mix(from.Blue, to.Blue, along),
            Mix(from.Alpha, to.Alpha, along));
    }

    public static void Stroke(this SKCanvas canvas, SKRect box, float radius, SKColor color, float width)
    {
        using var shape = Rounded(box, radius);
        canvas.Stroke(shape, color, width);
    }

    public static void Stroke(this SKCanvas canvas, SKPath shape, SKColor color, float width)
    {
        if (width <= 0)
            return;
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
        paint.Color = color;
        paint.StrokeWidth = width;
        canvas.DrawPath(shape, paint);
    }

    /// <summary>The highlight along the top of a glossy face.</summary>
    public static void Gloss(this SKCanvas canvas, SKRect face, float radius)
    {
        var rim = Math.Clamp(face.Height * 0.09f, 1.5f, 4);
        using var restore = new SKAutoCanvasRestore(canvas);
        using var inside = Rounded(face.Inset(rim), radius - rim);
        canvas.ClipPath(inside, antialias: true);
        var side = Math.Max(rim, Math.Min(radius * 0.5f, face.Width * 0.14f));
        var band = SKRect.Create(face.Left + side, face.Top + rim, face.Width - side * 2, face.Height * 0.32f);
        canvas.Flat(band, Math.Max(radius - rim, 3), SKColors.White.WithAlpha(88));
    }
}
