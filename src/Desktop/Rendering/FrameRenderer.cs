using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Wendra.Art;
using Wendra.Engine.Text;

namespace Wendra.Desktop.Rendering;

/// <summary>Draws the engine's draw lists on the GPU.</summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>How much denser a picture stretched one way may be painted than the other way needs.</summary>
    private const float MostStretch = 2;

    /// <summary>Each way in which a frame's quads sample their pictures.</summary>
    private static readonly SamplerState[] Samplers =
        [SamplerState.LinearClamp, SamplerState.LinearWrap, SamplerState.PointClamp, SamplerState.PointWrap];

    private readonly GraphicsDevice _gpu;
    private readonly Engine.Drawing.Texture? _surround;
    private readonly RasterCache _cache;
    private readonly LiveUploads _live;
    private readonly QuadBatch _batch;
    private readonly List<Raster?> _rasters = [];

    /// <param name="gpu">The window's device.</param>
    /// <param name="surround">What the bars beside the screen show, where the window's shape differs from it.</param>
    public FrameRenderer(GraphicsDevice gpu, Engine.Drawing.Texture? surround = null)
    {
        (this._gpu, this._surround) = (gpu, surround);
        _cache = new RasterCache(gpu);
        _live = new LiveUploads(gpu);
        _batch = new QuadBatch(gpu);
        Rehearse();
    }

    /// <summary>The game's wallpaper, which the window shows beside the screen.</summary>
    public static Engine.Drawing.Texture? Wallpaper =>
        ArtLibrary.Shared.FindTexture("Image/GUI/Window/window_surround");

    public GraphicsDevice Gpu => _gpu;

    private Vector2 WindowSize => new(_gpu.Viewport.Width, _gpu.Viewport.Height);

    /// <summary>The GPU memory that pictures take up.</summary>
    public long CachedBytes => _cache.Bytes + _live.Bytes;

    /// <summary>The GPU's draw calls in the last frame.</summary>
    public int DrawCalls => _batch.Calls;

    /// <summary>The pictures that the last frame put on the GPU, those foreseen among them.</summary>
    public int Uploads { get; private set; }

    /// <summary>The foreseen pictures put on the GPU after the last frame was shown.</summary>
    public int UploadsBetweenFrames { get; private set; }

    /// <summary>The large textures that small pictures share.</summary>
    public int SharedPages => _cache.PageCount;

    /// <summary>The GPU memory that the shared pages take up, filled or not.</summary>
    public long SharedPageBytes => _cache.PageBytes;

    /// <summary>The part of that memory that pictures take up.</summary>
    public long SharedPictureBytes => _cache.PagePictureBytes;

    /// <summary>Lets go of pictures that have long been hidden, if they take up much.</summary>
    public void Unload() => _cache.Unload();

    /// <summary>Lets go at once of every picture that the last frame did not draw, whatever the cache keeps.</summary>
    public void LetGoOfHidden() => _cache.LetGoOfHidden();

    /// <summary>Fills the present render target.</summary>
    public void Draw(DrawList list)
    {
        var box = new Letterbox(list.ScreenSize, WindowSize);
        _cache.BeginFrame();

        // By index, as a walk of the list through its interface would allocate in every frame that foresees.
        var foreseen = list.Foreseen;
        for (var i = 0; i < foreseen.Count; i++)
            _cache.Foresee(foreseen[i].Picture, box.Scale * foreseen[i].Scale);
        var comingQuads = list.ForeseenQuads;
        for (var i = 0; i < comingQuads.Length; i++)
        {
            if (!Foresee(comingQuads[i], box))
                list.StillPainting(i);
        }

        foreach (ref readonly var near in list.NearQuads)
            PaintAhead(near, box);

        Uploads = _cache.UploadAheadInFrame();

        // All are asked for before any is drawn, so that a frame's new pictures are painted side by side.
        var quads = list.Quads;
        _rasters.Clear();
        foreach (ref readonly var quad in quads)
            _rasters.Add(quad.Texture is LiveTexture ? null : RasterOf(quad, box));
        var wallpaper = SurroundRaster(box);

        // The driver lets an upload wait until all the drawing queued before it is done, so every picture is on
        // the GPU before the first quad is drawn.
        for (var i = 0; i < quads.Length; i++)
        {
            Uploads += _rasters[i] is { IsUploaded: false } ? 1 : 0;
            if (quads[i].Texture is LiveTexture changing)
                _live.Get(changing);
            else if (quads[i].Style.HasFlag(QuadStyle.Tiled))
                _ = _rasters[i]?.Pixels;
            else
                _ = _rasters[i]?.Placed;
        }

        _ = wallpaper?.Pixels;

        _gpu.Clear(Xna.Color.Black);
        _batch.Begin();
        for (var i = 0; i < quads.Length; i++)
        {
            if (quads[i].Texture is LiveTexture changing)
                DrawLive(quads[i], changing, box);
            else if (_rasters[i] is { } raster)
                Draw(quads[i], raster, box);
        }

        // Over the quads, which may reach past the screen's edge.
        if (wallpaper is not null)
            DrawSurround(box, wallpaper);
        _batch.Flush();

        // After this frame's pictures are asked for, as the screen it was foreseen for may open in this very frame.
        foreach (var picture in list.Forgone)
            _cache.LetGo(picture);
        _cache.EndFrame();
        _live.EndFrame();
    }

    /// <summary>
    /// Does what the next frame would otherwise wait for, once the last one is on the display and while the game's
    /// thread would wait for the next: it moves pictures between the texture pages, and puts the foreseen pictures
    /// that are painted on the GPU, opening a page for them where the others have no room. The software rasteriser
    /// takes the game's thread 10-25 ms to make a page under load: made in a frame, for a card of the friend list's
    /// next page or a prop of a farm being entered, it held that frame up by as much. A window that calls this after
    /// each frame that it shows leaves the frames none of that work.
    /// </summary>
    public void BetweenFrames() => UploadsBetweenFrames = _cache.BetweenFrames();

    /// <summary>The frame as a window of that size shows it once it has come to rest.</summary>
    public SKImage Capture(DrawList list, int width, int height)
    {
        using var target = new RenderTarget2D(_gpu, width, height);
        _gpu.SetRenderTarget(target);
        _cache.Exact = true;
        Draw(list);
        _cache.Exact = false;
        _gpu.SetRenderTarget(null);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[info.BytesSize];
        target.GetData(pixels);
        return SKImage.FromPixelCopy(info, pixels);
    }

    public void Dispose()
    {
        _cache.Dispose();
        _live.Dispose();
        _batch.Dispose();
    }

    /// <summary>
    /// Makes the first page, and draws a clear quad from each kind of texture with each sampler before clearing the
    /// screen: the software rasteriser builds the code for each way of drawing when it first meets it (and keeps it
    /// on disk for later launches), and a page takes 10-20 ms to be made. Both held up the launch's first frame, the
    /// emblem's, by 50-100 ms. The window makes its renderer while the local server starts.
    /// </summary>
    private void Rehearse()
    {
        // A page's sides are powers of two, and a picture's own texture may have either, both or neither: the
        // rasteriser tells each side apart. A caption 293 by 32 held up the title's first frame by 50 ms.
        using Texture2D first = new(_gpu, 3, 3), wider = new(_gpu, 4, 3), taller = new(_gpu, 3, 4);
        Texture2D[] owns = [first, wider, taller];
        var black = new byte[4 * 4 * Raster.BytesPerPixel];
        foreach (var own in owns)
            own.SetData(0, own.Bounds, black, 0, own.Width * own.Height * Raster.BytesPerPixel);
        Texture2D[] textures = [_cache.FirstPage(), .. owns];
        var clip = new Xna.Rectangle(0, 0, 1, 1);
        _batch.Begin();
        foreach (var sampler in Samplers)
        {
            foreach (var pixels in textures)
                _batch.Add(new BatchState(pixels, sampler, clip), Matrix3x2.Identity, Rect.Unit, Color.Clear,
                    Rect.Unit);
        }

        _batch.Flush();
        _gpu.Clear(Xna.Color.Black);
    }

    /// <summary>The window pixels for each layout pixel of the quad's picture.</summary>
    private static float DensityOf(in DrawQuad quad, in Matrix3x2 place, float windowScale)
    {
        // All nine cells share the corners' raster: the stretched ones hold no detail.
        if (IsSlice(quad) && quad.Source is SlicedRenderer sliced)
            return windowScale * sliced.BorderScale * sliced.ScreenArea.Height / sliced.Size.Y;

        var shown = new Vector2(float.Hypot(place.M11, place.M12), float.Hypot(place.M21, place.M22));
        var density = shown / Vector2.Abs(quad.Texture.Size * quad.Region.Size);
        var (low, high) = (Math.Min(density.X, density.Y), Math.Max(density.X, density.Y));
        if (high - low < high / 100)
            return shown.X >= shown.Y ? density.X : density.Y;
        return Math.Min(high, Math.Max(low, windowScale) * MostStretch);
    }

    /// <summary>A frame without borders is one whole picture, which stretches like any other.</summary>
    private static bool IsSlice(in DrawQuad quad) => quad.Source is SlicedRenderer && quad.Region != Rect.Unit;

    /// <summary>
    /// Puts an upright quad on whole pixels, where its raster shows without being resampled; tells whether it put a
    /// caption or a whole picture there texel for pixel. What a roaming camera sees is left where it is, even where
    /// that falls on whole pixels.
    /// </summary>
    private static Matrix3x2 Snap(in DrawQuad quad, in Matrix3x2 place, Raster raster, ref Rect region,
        out bool onPixels)
    {
        onPixels = false;
        var size = new Vector2(place.M11, place.M22);
        var exact = Vector2.CopySign(raster.Size * quad.Region.Size, size);

        // A frame's stretched cells must move with its corners, or its lines show a step where they meet.
        var isSlice = IsSlice(quad);
        if (place.M12 != 0 || place.M21 != 0 || (!isSlice && Vector2.Distance(size, exact) > 1.5f))
            return place;

        if (!isSlice && quad.Texture is (TextTexture or { Caption: not null }))
        {
            onPixels = true;
            return Matrix3x2.CreateScale(exact) with { Translation = Vector2.Round(place.Translation) };
        }

        // What a roaming camera sees must glide as one.
        var stage = quad.Source.Stage;
        if (stage.Camera.Position != Vector2.Zero && stage.Layers.PassOf(quad.Source.Owner.Layer) == 0)
            return place;

        // Each edge is rounded, so that neighbours still meet. A whole picture keeps its pixels one for one: it
        // overlaps by the odd pixel, or repeats its last one.
        var corner = Vector2.Round(place.Translation);
        size = Vector2.Round(place.Translation + size) - corner;
        if (region == Rect.Unit && !quad.Style.HasFlag(QuadStyle.Tiled))
        {
            size = Vector2.MaxMagnitude(size, exact);
            region = Rect.Between(Vector2.Zero, size / exact);
            onPixels = true;
        }

        return Matrix3x2.CreateScale(size) with { Translation = corner };
    }

    private static SamplerState SamplerOf(QuadStyle style) => (style & ~QuadStyle.Gray) switch
    {
        QuadStyle.PointFilter => SamplerState.PointClamp,
        QuadStyle.Tiled => SamplerState.LinearWrap,
        QuadStyle.PointFilter | QuadStyle.Tiled => SamplerState.PointWrap,
        _ => SamplerState.LinearClamp,
    };

    /// <summary>Whether an upright quad on whole pixels shows its raster texel for pixel.</summary>
    private static bool IsPixelForPixel(in Matrix3x2 place, Rect region, Vector2 rasterSize)
    {
        if (place.M12 != 0 || place.M21 != 0 || place.Translation != Vector2.Round(place.Translation))
            return false;
        var first = region.Min * rasterSize;
        return Vector2.Abs(new Vector2(place.M11, place.M22)) == region.Size * rasterSize
            && first == Vector2.Round(first);
    }

    /// <summary>Null for a quad that covers nothing.</summary>
    private Raster? RasterOf(in DrawQuad quad, in Letterbox box)
    {
        var density = DensityOf(quad, quad.Transform * box.ToWindow, box.Scale);
        return float.IsNormal(density) && density > 0
            ? _cache.Get(quad.Texture, density, quad.Style.HasFlag(QuadStyle.Gray))
            : null;
    }

    /// <summary>Whether the quad's picture is painted, or is one that is not painted ahead.</summary>
    private bool Foresee(in DrawQuad coming, in Letterbox box)
    {
        var density = DensityOf(coming, coming.Transform * box.ToWindow, box.Scale);
        var isPlain = coming.Texture is not LiveTexture && !coming.Style.HasFlag(QuadStyle.Gray);
        return !isPlain || !float.IsNormal(density) || density <= 0 || _cache.Foresee(coming.Texture, density);
    }

    private void PaintAhead(in DrawQuad near, in Letterbox box)
    {
        var density = DensityOf(near, near.Transform * box.ToWindow, box.Scale);
        if (near.Texture is not LiveTexture && !near.Style.HasFlag(QuadStyle.Gray) && float.IsNormal(density)
            && density > 0)
            _cache.PaintAhead(near.Texture, density);
    }

    /// <summary>Null where the screen fills the window.</summary>
    private Raster? SurroundRaster(in Letterbox box)
    {
        var (shown, window) = (box.Shown, WindowSize);
        if (_surround is null || (shown.Width >= window.X && shown.Height >= window.Y))
            return null;
        return _cache.Get(_surround, SurroundDensity(_surround), gray: false);
    }

    private float SurroundDensity(Engine.Drawing.Texture wallpaper) =>
        Math.Max(WindowSize.X / wallpaper.Size.X, WindowSize.Y / wallpaper.Size.Y);

    /// <summary>Fills the bars with the wallpaper, cut to the window's shape around its middle.</summary>
    private void DrawSurround(in Letterbox box, Raster raster)
    {
        var window = WindowSize;
        var (shown, width, height) = (box.Shown, (int)window.X, (int)window.Y);
        var part = window / (_surround!.Size * SurroundDensity(_surround));
        var region = Rect.Between((Vector2.One - part) / 2, (Vector2.One + part) / 2);
        ReadOnlySpan<Xna.Rectangle> bars = shown.Width < width
            ? [new(0, 0, shown.Left, height), new(shown.Right, 0, width - shown.Right, height)]
            : [new(0, 0, width, shown.Top), new(0, shown.Bottom, width, height - shown.Bottom)];
        // The unit square's foot is the picture's foot, at the window's bottom.
        var place = Matrix3x2.CreateScale(window.X, -window.Y) with { Translation = new Vector2(0, window.Y) };
        foreach (var bar in bars)
        {
            var state = new BatchState(raster.Pixels, SamplerState.LinearClamp, bar);
            _batch.Add(state, place, region, Color.White, Rect.Unit);
        }
    }

    private void Draw(in DrawQuad quad, Raster raster, in Letterbox box)
    {
        var (pixels, area) = quad.Style.HasFlag(QuadStyle.Tiled)
            ? new TexturePart(raster.Pixels, Rect.Unit)
            : raster.Placed;
        var region = quad.Region;
        var place = Snap(quad, quad.Transform * box.ToWindow, raster, ref region, out var onPixels);
        var state = new BatchState(pixels, SamplerOf(quad.Style), box.Pixels(quad.Clip));
        _batch.Add(state, place, region, quad.Tint, area, onPixels && IsPixelForPixel(place, region, raster.Size));
    }

    /// <summary>A feed moves on at every frame, so its pixels are never matched to the window's.</summary>
    private void DrawLive(in DrawQuad quad, LiveTexture changing, in Letterbox box)
    {
        var state = new BatchState(_live.Get(changing), SamplerOf(quad.Style), box.Pixels(quad.Clip));
        _batch.Add(state, quad.Transform * box.ToWindow, quad.Region, quad.Tint, Rect.Unit);
    }
}
