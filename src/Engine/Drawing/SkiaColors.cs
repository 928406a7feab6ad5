/*
 * Narrows a colour's float channels to Skia's eight bits each.
 */
using SkiaSharp;

namespace Wendra.Engine.Drawing;

public static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
