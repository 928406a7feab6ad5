using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>Converts between the engine's values and those of the drawing library.</summary>
public static class SkiaValues
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static Color ToColor(this SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    public static SKMatrix ToSkia(this Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
}
