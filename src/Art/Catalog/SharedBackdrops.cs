using System.Collections.Concurrent;
using SkiaSharp;
using Wendra.Art.Styles;

namespace Wendra.Art.Catalog;

/// <summary>
/// A drawing that fills several rows from behind, such as the village under many windows' plates. It is painted once
/// at each size in pixels and laid under every row that shows it at that size; the pixels are those that painting it
/// into each row would give, as it is the first thing on a clear sheet.
/// </summary>
internal static class SharedBackdrops
{
    /// <summary>The village and a strip or two at the window's size: the rows that share one show together.</summary>
    private const int MostKept = 3;

    /// <summary>
    /// Below this a drawing is painted sooner than it is laid, and keeping it would only push out one that matters: the
    /// library reads its pictures ahead by painting each at a single pixel.
    /// </summary>
    private const int FewestPixels = 100_000;

    private static readonly ConcurrentDictionary<Layer, int> Rows = new();
    private static readonly Lock Gate = new();
    private static readonly List<Painted> Kept = [];

    /// <summary>Counts a row's first layer, which is shared once two rows have it.</summary>
    public static void Add(Layer first, Vector2 size)
    {
        if (CanShare(first, size))
            Rows.AddOrUpdate(first, 1, static (_, rows) => rows + 1);
    }

    /// <summary>False where the layer is not shared, or the canvas is not on the pixels of a raster.</summary>
    public static bool TryPaint(SKCanvas canvas, Layer first, Vector2 size, Action<SKCanvas> paint)
    {
        if (Rows.GetValueOrDefault(first) < 2)
            return false;
        var matrix = canvas.TotalMatrix;
        var pixels = new SKSizeI((int)MathF.Round(size.X * matrix.ScaleX), (int)MathF.Round(size.Y * matrix.ScaleY));
        var band = canvas.DeviceClipBounds;
        var isRaster = matrix is { SkewX: 0, SkewY: 0, TransX: 0, TransY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
            && !band.IsEmpty && SKRectI.Create(pixels).Contains(band);
        if (!isRaster || pixels.Width * pixels.Height < FewestPixels)
            return false;

        var painted = Take(new Key(first, pixels, matrix.ScaleX, matrix.ScaleY));
        try
        {
            if (painted.Band(band, paint) is not { } image)
                return false;
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ResetMatrix();
            canvas.DrawImage(image, band, band, SKSamplingOptions.Default);
            return true;
        }
        finally
        {
            Let(painted);
        }
    }

    private static bool CanShare(Layer layer, Vector2 size) =>
        layer is { Style.NamesDrawing: true, Icon: not null, Alpha: 1, Turn: 0, Flip: false, Hole: null }
        && layer.Look != Look.Pressed && layer.Box == SKRect.Create(size.X, size.Y);

    private static Painted Take(Key key)
    {
        lock (Gate)
        {
            var index = Kept.FindIndex(painted => painted.Key == key);
            var painted = index >= 0 ? Kept[index] : new Painted(key);
            if (index >= 0)
                Kept.RemoveAt(index);
            Kept.Add(painted);
            painted.Users++;
            if (Kept.Count > MostKept)
            {
                Kept[0].IsDropped = true;
                DisposeIfDone(Kept[0]);
                Kept.RemoveAt(0);
            }

            return painted;
        }
    }

    private static void Let(Painted painted)
    {
        lock (Gate)
        {
            painted.Users--;
            DisposeIfDone(painted);
        }
    }

    private static void DisposeIfDone(Painted painted)
    {
        if (painted is { IsDropped: true, Users: 0 })
            painted.Dispose();
    }

    private readonly record struct Key(Layer Layer, SKSizeI Pixels, float ScaleX, float ScaleY);

    /// <summary>The drawing's pixels, one band at a time, as the rows' bands ask for them.</summary>
    private sealed class Painted(Key key) : IDisposable
    {
        private readonly SKBitmap _pixels =
            new(key.Pixels.Width, key.Pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

        private readonly Lock _gate = new();
        private readonly Dictionary<SKRectI, Lazy<SKImage>> _bands = [];

        public Key Key { get; } = key;
        public int Users { get; set; }
        public bool IsDropped { get; set; }

        /// <summary>
        /// A band of rows clips what is drawn near its edges, so each band is painted as that band. Null for one that
        /// cuts across a band painted before, as a raster painted in fewer or more bands would.
        /// </summary>
        public SKImage? Band(SKRectI band, Action<SKCanvas> paint)
        {
            Lazy<SKImage>? painting;
            lock (_gate)
            {
                if (!_bands.TryGetValue(band, out painting))
                {
                    if (_bands.Keys.Any(other => Overlap(other, band)))
                        return null;
                    _bands[band] = painting = new(() => Paint(band, paint));
                }
            }

            return painting.Value;
        }

        public void Dispose()
        {
            lock (_gate)
            {
                foreach (var band in _bands.Values.Where(band => band.IsValueCreated))
                    band.Value.Dispose();
            }

            _pixels.Dispose();
        }

        private static bool Overlap(SKRectI a, SKRectI b) =>
            a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

        /// <summary>As a row paints it: clipped to the band and the picture, on a sheet of its own.</summary>
        private SKImage Paint(SKRectI band, Action<SKCanvas> paint)
        {
            using (var canvas = new SKCanvas(_pixels))
            {
                canvas.ClipRect(band);
                canvas.Clear();
                canvas.Scale(Key.ScaleX, Key.ScaleY);
                canvas.ClipRect(SKRect.Create(Key.Layer.Box.Width, Key.Layer.Box.Height));
                canvas.SaveLayer();
                paint(canvas);
                canvas.Restore();
            }

            using var shown = _pixels.PeekPixels();
            return SKImage.FromPixels(shown);
        }
    }
}
