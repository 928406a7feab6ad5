using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>
/// An immutable picture with a layout size. It holds no pixels of its own: the window rasterises it when it is first
/// drawn, as densely as it appears on screen, on any thread. A <see cref="LiveTexture"/> alone changes, and is drawn
/// from its own pixels.
/// </summary>
public abstract class Texture(string name, Vector2 size)
{
    public string Name { get; } = name;
    public Vector2 Size { get; } = size;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The words that the picture shows, such as a button's caption.</summary>
    public virtual string? Caption => null;

    /// <summary>The pixels for each layout pixel beyond which the picture gets no sharper.</summary>
    public virtual float MaxDensity => float.PositiveInfinity;

    /// <summary>Paints the picture in layout pixels, from the upper left corner with y running down.</summary>
    public abstract void Paint(SKCanvas canvas);

    public Vector2 PixelsAt(float density) => Vector2.Max(Vector2.One, Vector2.Round(Size * density));

    /// <summary>Premultiplied RGBA pixels, top row first. Several bands of rows are painted side by side.</summary>
    public SKBitmap Rasterize(float density, int bands = 1)
    {
        var pixels = PixelsAt(density);
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        try
        {
            if (bands == 1)
                PaintBand(0);
            else
                Parallel.For(0, bands, PaintBand);
            return bitmap;
        }
        catch
        {
            // A broken drawing's pixels would otherwise wait for the finalizer, and a backdrop's are megabytes.
            bitmap.Dispose();
            throw;
        }

        void PaintBand(int band)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRectI(0, height * band / bands, width, height * (band + 1) / bands));
            canvas.Clear();
            canvas.Scale(width / Width, height / Height);
            Paint(canvas);
        }
    }

    public override string ToString() => Name;
}
