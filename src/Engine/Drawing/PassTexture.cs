/*
 * Replays recorded quads in array order, so later ones cover earlier ones. For each quad, Paint
 * sets clip and transform, rasterises its texture at the density DensityOf gives, and fills the
 * unit square with those pixels, coloured by ColorsOf. Each raster lives only while its quad is
 * painted.
 */
using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>What one pass showed at one moment, as a picture of the screen's size. Painting it needs no GPU.</summary>
internal sealed class PassTexture(Vector2 size, DrawQuad[] quads) : Texture("pass", size)
{
    private const float LongestRasterSide = 4096;

    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    public override void Paint(SKCanvas canvas)
    {
        // Quads count from the lower left corner.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(0, Height);
        canvas.Scale(1, -1);
        foreach (var quad in quads)
            Paint(canvas, quad);
    }

    private static void Paint(SKCanvas canvas, in DrawQuad quad)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        var (clip, region, place) = (quad.Clip, quad.Region, quad.Transform);
        // Clipping must precede the quad's transform, as the clip is in the pass's coordinates.
        canvas.ClipRect(SKRect.Create(clip.X, clip.Y, clip.Width, clip.Height));
        canvas.Concat(place.ToSkia());
        var density = DensityOf(quad, canvas.TotalMatrix);
        // A quad scaled to nothing yields 0 or NaN, which gives no usable raster size.
        if (!float.IsNormal(density))
            return;

        using var raster = quad.Texture.Rasterize(density);
        // Maps raster pixels, top row first, so that the region fills the upward unit square: with
        // the full region, row 0 lands at y = 1.
        var toUnitSquare = SKMatrix.CreateScaleTranslation(
            1 / (raster.Width * region.Width),
            -1 / (raster.Height * region.Height),
            -region.X / region.Width,
            (1 - region.Y) / region.Height);
        var edge = quad.Style.HasFlag(QuadStyle.Tiled) ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var filter = quad.Style.HasFlag(QuadStyle.PointFilter) ? SKFilterMode.Nearest : SKFilterMode.Linear;
        using var shader = raster.ToShader(edge, edge, new SKSamplingOptions(filter), toUnitSquare);
        using var colors = ColorsOf(quad);
        using var paint = new SKPaint { Shader = shader, ColorFilter = colors };
        canvas.DrawRect(SKRect.Create(1, 1), paint);
    }

    /// <summary>
    /// Divides the unit square's sides in pixels by the region's layout size and takes the larger:
    /// 200 pixels across half of a 100-wide texture ask for 4, within both caps.
    /// </summary>
    private static float DensityOf(in DrawQuad quad, in SKMatrix toPixels)
    {
        var shown = new Vector2(
            float.Hypot(toPixels.ScaleX, toPixels.SkewY), float.Hypot(toPixels.SkewX, toPixels.ScaleY));
        var (texture, wanted) = (quad.Texture, shown / Vector2.Abs(quad.Texture.Size * quad.Region.Size));
        var densest = Math.Min(texture.MaxDensity, LongestRasterSide / Math.Max(texture.Width, texture.Height));
        return Math.Min(Math.Max(wanted.X, wanted.Y), densest);
    }

    /// <summary>
    /// For grey, every row weighs the source channels by luma before tinting: pure red under white
    /// becomes 0.299 in all three.
    /// </summary>
    private static SKColorFilter ColorsOf(in DrawQuad quad)
    {
        var (tint, isGray) = (quad.Tint, quad.Style.HasFlag(QuadStyle.Gray));
        var red = tint.R * (isGray ? Luma : Vector3.UnitX);
        var green = tint.G * (isGray ? Luma : Vector3.UnitY);
        var blue = tint.B * (isGray ? Luma : Vector3.UnitZ);
        return SKColorFilter.CreateColorMatrix(
        [
            red.X, red.Y, red.Z, 0, 0,
            green.X, green.Y, green.Z, 0, 0,
            blue.X, blue.Y, blue.Z, 0, 0,
            0, 0, 0, tint.A, 0,
        ]);
    }
}
