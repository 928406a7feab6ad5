/*
 * Fills a rounded rectangle with a top-to-bottom gradient, then strokes its outline over the
 * fill's edge.
 */
using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>A rounded, outlined plate with a gradient: all the art that the engine's own controls need.</summary>
internal sealed class PlateTexture(string name, Vector2 size, float radius, Color top, Color bottom, Color outline)
    : Texture(name, size)
{
    private const float OutlineWidth = 3;

    public override void Paint(SKCanvas canvas)
    {
        // A stroke straddles its path, so insetting by half its width, 1.5, keeps the outline
        // within the picture: a width of 100 leaves a shape 97 wide.
        var shape = SKRect.Inflate(SKRect.Create(Width, Height), -OutlineWidth / 2, -OutlineWidth / 2);
        using var gradient = SKShader.CreateLinearGradient(
            default, new SKPoint(0, Height), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = OutlineWidth };
        pen.Color = outline.ToSkia();
        canvas.DrawRoundRect(shape, radius, radius, fill);
        canvas.DrawRoundRect(shape, radius, radius, pen);
    }
}
