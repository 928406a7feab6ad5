using System.Runtime.ExceptionServices;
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

    /// <summary>
    /// Premultiplied RGBA pixels, top row first. Several bands of rows are painted side by side: the calling thread
    /// paints them one after another while workers that are free take some of them, and it waits only for the bands
    /// that a worker has begun. So the window's thread, which is no worker's, never waits for a busy worker to come
    /// to a share of the painting that it could do itself.
    /// </summary>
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
                new Bands(bands, PaintBand).Paint();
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

    /// <summary>The bands of one painting, taken one at a time by whichever thread comes first.</summary>
    private sealed class Bands(int count, Action<int> paint)
    {
        private readonly object _gate = new();

        /// <summary>
        /// What paints a band, and with it the drawing and its pixels: let go once the painting has ended, as a worker
        /// of a busy pool may come to it only seconds later, and finds nothing left to do then.
        /// </summary>
        private Action<int>? _paint = paint;
        private int _taken = -1;
        private int _painted;
        private ExceptionDispatchInfo? _failure;

        public void Paint()
        {
            for (var worker = 1; worker < count; worker++)
                ThreadPool.QueueUserWorkItem(static bands => bands.PaintWhileLeft(), this, preferLocal: false);
            PaintWhileLeft();
            lock (_gate)
            {
                while (_painted < count)
                    Monitor.Wait(_gate);
            }

            _paint = null;
            _failure?.Throw();
        }

        /// <summary>A worker that comes once every band is taken finds nothing to do.</summary>
        private void PaintWhileLeft()
        {
            for (var band = Interlocked.Increment(ref _taken); band < count; band = Interlocked.Increment(ref _taken))
            {
                ExceptionDispatchInfo? failure = null;
                try
                {
                    // Every band is taken only while the painting waits for it, and so before it lets go.
                    _paint!(band);
                }
                catch (Exception error)
                {
                    failure = ExceptionDispatchInfo.Capture(error);
                }

                lock (_gate)
                {
                    _failure ??= failure;
                    _painted++;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }
}
