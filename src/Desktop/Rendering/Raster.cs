using Microsoft.Xna.Framework.Graphics;
using Texture = Wendra.Engine.Drawing.Texture;

namespace Wendra.Desktop.Rendering;

/// <summary>A picture's pixels on the GPU, at one density.</summary>
internal sealed class Raster : IDisposable
{
    private const int BytesPerPixel = 4;

    public Raster(GraphicsDevice gpu, Texture texture, float density, bool gray)
    {
        Density = density;
        var (width, height, bytes) = Paint(texture, density);
        if (gray)
            Desaturate(bytes);
        Pixels = new Texture2D(gpu, width, height);
        Pixels.SetData(bytes);
    }

    public Texture2D Pixels { get; }
    public float Density { get; }
    public long LastUsed { get; set; }

    public Vector2 Size => new(Pixels.Width, Pixels.Height);
    public long Bytes => (long)Pixels.Width * Pixels.Height * BytesPerPixel;

    public void Dispose() => Pixels.Dispose();

    private static (int Width, int Height, byte[] Bytes) Paint(Texture texture, float density)
    {
        try
        {
            using var bitmap = texture.Rasterize(density);
            return (bitmap.Width, bitmap.Height, bitmap.Bytes);
        }
        catch (Exception error)
        {
            // One broken drawing leaves a gap; it must not take the window down.
            Log.Fault($"Cannot paint {texture.Name}: {error}");
            return (1, 1, new byte[BytesPerPixel]);
        }
    }

    private static void Desaturate(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += BytesPerPixel)
            rgba.Slice(i, 3).Fill((byte)((rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) >> 8));
    }
}
