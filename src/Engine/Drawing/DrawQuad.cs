namespace Wendra.Engine.Drawing;

/// <summary>How the pixels of a picture are put on a quad.</summary>
[Flags]
public enum QuadStyle
{
    None = 0,
    Gray = 1,
    PointFilter = 2,

    /// <summary>Texture coordinates beyond 1 repeat the picture.</summary>
    Tiled = 4,
}

/// <summary>One textured parallelogram of a frame.</summary>
/// <param name="Transform">Takes the unit square (0 to 1) to screen pixels, counted from the lower left.</param>
/// <param name="Region">The part of the texture, in fractions from its lower left corner.</param>
/// <param name="Clip">The screen pixels outside which nothing of the quad shows.</param>
/// <param name="Source">The renderer that asked for it.</param>
public readonly record struct DrawQuad(
    Texture Texture, Matrix3x2 Transform, Rect Region, Color Tint, QuadStyle Style, Rect Clip, Renderer Source)
{
    public Rect Bounds => Rect.Unit.Transformed(Transform);
}
