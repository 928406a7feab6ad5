/*
 * Floods the canvas with one colour, whatever the layout size.
 */
using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>A picture of one colour.</summary>
public sealed class SolidTexture(string name, Vector2 size, Color color) : Texture(name, size)
{
    public static readonly SolidTexture White = new("white", new Vector2(4), Color.White);
    public static readonly SolidTexture Transparent = new("transparent", new Vector2(4), Color.Clear);

    public Color Color { get; } = color;

    /// <summary>
    /// Holds the longer side to 4 pixels: 100 by 50 gives 0.04, so 4 by 2 pixels.
    /// </summary>
    public override float MaxDensity => 4 / Math.Max(Width, Height);

    public override void Paint(SKCanvas canvas) => canvas.DrawColor(Color.ToSkia());
}
