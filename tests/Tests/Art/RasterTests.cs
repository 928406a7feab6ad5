using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Wendra.Art;
using Wendra.Art.Scenery;
using Wendra.Art.Svg;

namespace Wendra.Tests.Art;

public sealed class RasterTests
{
    [Theory]
    [InlineData("Image/GUI/Window/window_036")]
    [InlineData("Image/GUI/Window/b_window_005")]
    public void Painting_in_bands_leaves_no_seams(string path)
    {
        var picture = Picture(path);
        using var whole = picture.Rasterize(density: 1);
        using var banded = picture.Rasterize(density: 1, bands: 7);

        // An edge that a band cuts may be smoothed a little differently.
        var unlike = whole.Pixels.Zip(banded.Pixels).Index().Where(pair => Differ(pair.Item.First, pair.Item.Second));
        Assert.All(unlike.CountBy(pair => pair.Index / whole.Width), row => Assert.InRange(row.Value, 0, 20));

    }

    /// <summary>
    /// Upright, a gradient is filled a row of pixels at a time; on a canvas that is skewed, by Skia's own shader. A
    /// skew of a hair moves nothing by a visible fraction of a pixel, so the two must agree.
    /// </summary>
    [Theory]
    [InlineData("Image/GUI/Window/window_000")]
    [InlineData("Image/GUI/Window/window_003_0")]
    [InlineData("Image/GUI/Window/b_window_001")]
    [InlineData("Image/GUI/Parts/parts_015_0")]
    public void A_picture_s_gradients_are_filled_as_Skia_s_own_would_fill_them(string path)
    {
        const float Density = 1.33f;
        var picture = Picture(path);
        using var upright = picture.Rasterize(Density, bands: 3);
        using var skewed = new SKBitmap(upright.Width, upright.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(skewed))
        {
            canvas.Clear();
            canvas.Skew(1e-6f, 0);
            canvas.Scale(upright.Width / picture.Width, upright.Height / picture.Height);
            picture.Paint(canvas);
        }

        // Only the smoothing of edges may differ a little, as a clip's and a fill's do, and those of glyphs on a skew.
        var differences = upright.Pixels.Zip(skewed.Pixels)
            .Select(pair => Premultiplied(pair.First).Zip(Premultiplied(pair.Second), (a, b) => Math.Abs(a - b)).Max())
            .ToList();
        Assert.InRange(differences.Count(difference => difference > 2), 0, (upright.Width + upright.Height) / 2);
        Assert.InRange(differences.Max(), 0, 48);
    }

    /// <summary>
    /// A row is painted on a sheet of its own only where that changes something: a hole cuts through the row's own
    /// layers and not through what lies beneath it. Others go straight onto the canvas, and look the same there.
    /// </summary>
    [Theory]
    [InlineData("Image/GUI/Window/b_window_001")]
    [InlineData("Image/GUI/Window/window_043")]
    [InlineData("Image/GUI/Parts/menu_panel_rim")]
    [InlineData("Image/GUI/Window/b_window_007")]
    public void A_picture_painted_over_another_looks_as_it_would_on_a_sheet_of_its_own(string path)
    {
        var picture = Picture(path);
        using var straight = Painted(onSheet: false);
        using var sheet = Painted(onSheet: true);
        var differences = straight.Pixels.Zip(sheet.Pixels)
            .Select(pair => Premultiplied(pair.First).Zip(Premultiplied(pair.Second), (a, b) => Math.Abs(a - b)).Max());
        Assert.InRange(differences.Max(), 0, 2);

        SKBitmap Painted(bool onSheet)
        {
            var (width, height) = ((int)picture.Width, (int)picture.Height);
            var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Crimson);
            if (onSheet)
                canvas.SaveLayer();
            picture.Paint(canvas);
            if (onSheet)
                canvas.Restore();
            return bitmap;
        }
    }

    private static int[] Premultiplied(SKColor color) =>
        [color.Red * color.Alpha / 255, color.Green * color.Alpha / 255, color.Blue * color.Alpha / 255, color.Alpha];

    [Fact]
    public void A_file_loaded_again_is_the_same_picture_unless_it_is_damaged()
    {
        var file = Png.Encode(Picture("Image/GUI/Icon/load_circle"));
        Assert.Single(new HashSet<Texture?> { ImageTexture.Decode("a", file), ImageTexture.Decode("b", [.. file]) });
        Assert.Null(ImageTexture.Decode("cut short", file[..(file.Length / 2)]));

        file.AsSpan(file.Length / 4, file.Length / 2).Fill(byte.MaxValue);
        Assert.Null(ImageTexture.Decode("overwritten", file));
    }

    /// <summary>The checksums of the densities' chunks, as any PNG reader computes them.</summary>
    [Theory]
    [InlineData(1.2345f, 0x3ceff3a0u)]
    [InlineData(3.14159f, 0x8639c300u)]
    public void A_file_written_with_its_density_carries_the_checksum_of_every_PNG_reader_and_reads_back_its_size(
        float density, uint checksum)
    {
        var picture = new SolidTexture("wide", new Vector2(3, 2), Color.Red);
        var file = Png.Encode(picture, density);
        Assert.Equal(checksum, BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(45)));
        var read = ImageTexture.Decode("read", file)!;
        Assert.Equal((picture.PixelsAt(density), density), (Vector2.Round(read.Size * density), read.MaxDensity));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("couple")]
    public void A_landscape_s_tiles_show_what_its_whole_terrain_shows_where_they_lie(string landscape)
    {
        var land = Landscape.Named(landscape);
        using var whole = Drawings.Get($"{landscape}.svg#terrain", Prop.Folder).Texture.Rasterize(density: 1);
        var first = land.Tiles[0].Area;
        for (var i = 0; i < land.Tiles.Count; i += 29)
        {
            var (tile, area) = land.Tiles[i];
            using var painted = tile.Rasterize(density: 1);
            var (left, top) = ((int)(area.X - first.X), (int)(first.Top - area.Top));
            var unlike = 0;
            for (var y = 0; y < painted.Height && top + y < whole.Height; y++)
            {
                for (var x = 0; x < painted.Width && left + x < whole.Width; x++)
                    unlike += Differ(painted.GetPixel(x, y), whole.GetPixel(left + x, top + y)) ? 1 : 0;
            }

            // As with bands, an edge that the tile's border cuts may be smoothed a little differently.
            Assert.True(unlike < 16, $"Tile {i} differs from the whole terrain in {unlike} pixels.");
        }
    }

    [Theory]
    [InlineData("Image/black_alpha")]
    [InlineData("Image/null")]
    public void A_curtain_takes_a_few_pixels_however_far_it_is_stretched(string path) =>
        Assert.InRange(Picture(path).MaxDensity * Picture(path).Width, 1, 4);

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_drawing_whose_paint_fails_leaves_no_pixels_behind(int bands)
    {
        // Larger than the most that the allocator keeps in its heap: such a block is mapped alone, and counted.
        var broken = new BrokenDrawing(new Vector2(4099, 2053));
        var kept = new List<long>();
        // Other tests map and free blocks meanwhile: the pixels are gone if any one try leaves fewer bytes.
        for (var tries = 0; tries < 3 && kept.All(bytes => bytes >= broken.Width * broken.Height * 4); tries++)
        {
            var before = MappedBytes();
            Assert.ThrowsAny<Exception>(() => broken.Rasterize(density: 1, bands).Dispose());
            kept.Add(MappedBytes() - before);
        }

        Assert.True(broken.HasPainted);
        Assert.True(kept.Min() < broken.Width * broken.Height * 4, $"{string.Join(", ", kept)} bytes are left mapped.");
    }

    /// <summary>Each band is painted once, by whichever thread takes it, also when some of them fail.</summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 1, 2, 6 })]
    public void Every_band_is_painted_once_and_the_painting_ends_only_after_all_of_them(int[] failing)
    {
        const int Bands = 8;
        var drawing = new CountedBands(Bands, failing);
        if (failing.Length == 0)
            drawing.Rasterize(density: 1, Bands).Dispose();
        else
            Assert.Equal(CountedBands.Fault, Assert.Throws<InvalidOperationException>(
                () => drawing.Rasterize(density: 1, Bands).Dispose()).Message);

        Assert.Equal(Enumerable.Repeat(1, Bands), drawing.Painted);
        Assert.Equal(0, drawing.Painting);
    }

    /// <summary>
    /// Workers asked to help with a painting may come only after it has ended, while the pool is busy for seconds:
    /// they find nothing left to do, and until then they hold neither the drawing nor its pixels.
    /// </summary>
    [Fact]
    public async Task Help_that_comes_after_the_painting_has_ended_holds_nothing_of_it()
    {
        using var busy = new ManualResetEventSlim();
        var letGo = DateTime.UtcNow.AddSeconds(8);
        ThreadPool.GetMinThreads(out var floor, out _);
        // Queued where the band workers will be, and ahead of them, so that even a worker that the pool adds comes to
        // these.
        var blockers = Enumerable.Range(0, Math.Max(ThreadPool.ThreadCount, floor) + 2 * Environment.ProcessorCount)
            .Select(_ => Task.Factory.StartNew(() => busy.Wait(Max(letGo - DateTime.UtcNow, TimeSpan.Zero)),
                CancellationToken.None, TaskCreationOptions.PreferFairness, TaskScheduler.Default))
            .ToArray();
        try
        {
            var (drawing, pixels) = PaintWhileBusy();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.True(DateTime.UtcNow < letGo, "The pool came free before the painting could be looked at.");
            Assert.False(drawing.IsAlive, "The drawing is held by help that has not come yet.");
            Assert.False(pixels.IsAlive, "The pixels are held by help that has not come yet.");
        }
        finally
        {
            busy.Set();
            await Task.WhenAll(blockers);
        }

        static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Drawing, WeakReference Pixels) PaintWhileBusy()
    {
        var drawing = new CountedBands(4, []);
        var pixels = drawing.Rasterize(density: 1, bands: 4);
        pixels.Dispose();
        Assert.Equal(Enumerable.Repeat(1, 4), drawing.Painted);
        return (new WeakReference(drawing), new WeakReference(pixels));
    }

    /// <summary>The bytes of the blocks that the C allocator has mapped alone, the largest ones.</summary>
    private static long MappedBytes() => (long)MallocInfo().MappedBytes;

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocStatistics MallocInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct MallocStatistics(
        nuint Arena, nuint FreeChunks, nuint FastBins, nuint MappedBlocks, nuint MappedBytes, nuint MostUsed,
        nuint FastFree, nuint Used, nuint Free, nuint Releasable);

    private sealed class BrokenDrawing(Vector2 size) : Texture("broken", size)
    {
        public bool HasPainted { get; private set; }

        public override void Paint(SKCanvas canvas)
        {
            HasPainted = true;
            throw new InvalidOperationException("A broken drawing.");
        }
    }

    /// <summary>A drawing a row of pixels high for each band, which counts the bands painted and fails some.</summary>
    private sealed class CountedBands(int bands, int[] failing) : Texture("counted", new Vector2(16, bands))
    {
        public const string Fault = "A band that fails.";

        private readonly int[] _painted = new int[bands];
        private int _painting;

        public IReadOnlyList<int> Painted => _painted;

        /// <summary>Bands being painted now: none once the painting has come back, whether or not it failed.</summary>
        public int Painting => Volatile.Read(ref _painting);

        public override void Paint(SKCanvas canvas)
        {
            var band = canvas.DeviceClipBounds.Top;
            Interlocked.Increment(ref _painted[band]);
            Interlocked.Increment(ref _painting);
            try
            {
                // Long enough that the other bands are taken meanwhile, by the caller and by the workers.
                Thread.Sleep(20);
                if (failing.Contains(band))
                    throw new InvalidOperationException(Fault);
            }
            finally
            {
                Interlocked.Decrement(ref _painting);
            }
        }
    }

    private static bool Differ(SKColor a, SKColor b) => Math.Abs(a.Green - b.Green) + Math.Abs(a.Alpha - b.Alpha) > 32;

    /// <summary>A picture of the game's own library, which must hold it.</summary>
    internal static Texture Picture(string path) =>
        ArtLibrary.Shared.FindTexture(path) ?? throw new ArgumentException(path);
}
