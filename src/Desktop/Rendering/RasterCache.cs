using Microsoft.Xna.Framework.Graphics;
using Texture = Wendra.Engine.Drawing.Texture;

namespace Wendra.Desktop.Rendering;

/// <summary>
/// The pictures on the GPU. A picture at rest is rasterised pixel for pixel. While its size is changing, a raster of
/// about that size stands in, and a better one is painted in the background: only a new picture holds up a frame.
/// </summary>
internal sealed class RasterCache(GraphicsDevice gpu) : IDisposable
{
    private const float LongestSide = 4096;

    // A stand-in may be stretched a little, and shrunk as far as bilinear filtering goes without shimmering.
    private const float ThinnestStandIn = 0.85f;
    private const float DensestStandIn = 1.9f;
    private const float StandInHeadroom = 1.3f;

    /// <summary>A zoom must not queue more repaints than are done before it has moved on.</summary>
    private const int MostRepaintsAtOnce = 48;

    private const int FramesToSettle = 4;

    /// <summary>The pixels of foreseen pictures put on the GPU ahead in a frame at most.</summary>
    private const int MostPixelsAhead = 1 << 19;

    /// <summary>
    /// The pixels that a frame puts on the GPU at most before the raster of a new size waits for a later frame, while
    /// another on the GPU stands in for it.
    /// </summary>
    private const int MostPixelsReplaced = 1 << 18;

    // Hidden pictures are kept for the next time, since a pop-up or a scene would otherwise open with a hitch.
    private const int FramesToKeep = 180 * Stage.FramesPerSecond;
    private const int FramesToKeepOtherSizes = 2 * Stage.FramesPerSecond;

    // What may be held at most, and what is left after a clear-out, in pictures the size of the window.
    private const int FullScreens = 26;
    private const int LeanScreens = 18;

    private readonly Dictionary<(Texture Texture, bool Gray), List<Raster>> _rasters = [];
    private readonly Dictionary<(Texture Texture, Vector2 Size), (long First, long Last)> _wishes = [];
    private readonly List<Raster> _repaints = [];

    /// <summary>Foreseen pictures that are not on the GPU yet, in the order foreseen.</summary>
    private readonly List<Raster> _ahead = [];

    private readonly TexturePages _pages = new(gpu);
    private long _frame;

    /// <summary>Whether the window does the work of <see cref="BetweenFrames"/> after each frame it shows.</summary>
    private bool _worksBetweenFrames;

    /// <summary>Whether the pages were arranged since the last frame, for the next one.</summary>
    private bool _isArranged;

    /// <summary>The pixels that this frame's pictures have put on the GPU so far.</summary>
    private long _replacedPixels;
    private bool _unloadAsked;

    public long Bytes { get; private set; }

    public int PageCount => _pages.PageCount;

    public long PageBytes => _pages.PageBytes;

    public long PagePictureBytes => _pages.PictureBytes;

    /// <summary>The texture page where the first pictures go, made now.</summary>
    public Texture2D FirstPage() => _pages.First();

    /// <summary>Begins a frame.</summary>
    public void BeginFrame()
    {
        _replacedPixels = 0;
        if (!_isArranged)
            _pages.Arrange();
        _isArranged = false;
    }

    /// <summary>
    /// Readies the pages for the next frame once the last one is shown: pictures move between them, and the foreseen
    /// pictures that are painted go on the GPU, on a page opened for them where the others have no room.
    /// </summary>
    /// <returns>How many pictures went.</returns>
    public int BetweenFrames()
    {
        _worksBetweenFrames = true;
        if (!_isArranged)
            _pages.Arrange();
        _isArranged = true;
        return UploadAhead();
    }

    /// <summary>
    /// Puts foreseen pictures on the GPU before the frame's own are asked for, unless that is done between frames.
    /// </summary>
    /// <returns>How many went.</returns>
    public int UploadAheadInFrame() => _worksBetweenFrames ? 0 : UploadAhead();

    /// <summary>Paints every picture at its exact size at once, whatever time that takes.</summary>
    public bool Exact { get; set; }

    /// <summary>Frees, after the next frame, what has been hidden longest, if much is held.</summary>
    public void Unload() => _unloadAsked = true;

    /// <summary>The raster to draw with. That of a new picture is still being painted.</summary>
    public Raster Get(Texture texture, float density, bool gray)
    {
        density = Capped(texture, density);
        var known = SizesOf(texture, gray);

        var best = Nearest(known, density, paintedOnly: false, countedOnly: true);
        if (best is null || (Exact && !Fits(best, texture, density)))
            best = Paint(density);
        else if (DensityToRepaint(texture, density, best) is { } better)
            _repaints.Add(best = Paint(better));

        best.Hasten();
        best.IsAhead = false;
        var shown = Exact || (best.IsPainted && MayShow(best)) ? best
            : Nearest(known, density, paintedOnly: true, uploadedOnly: true)
            ?? (best.IsPainted ? best : Nearest(known, density, paintedOnly: true) ?? best);
        if (!shown.IsUploaded)
            _replacedPixels += (long)shown.Size.X * (long)shown.Size.Y;
        best.LastUsed = shown.LastUsed = _frame;
        best.IsAwaited = shown.IsAwaited = false;
        return shown;

        Raster Paint(float wanted)
        {
            known.Add(new Raster(_pages, texture, wanted, gray) { Made = _frame });
            Bytes += known[^1].Bytes;
            return known[^1];
        }
    }

    /// <summary>
    /// Starts painting a picture that is soon to be shown, unless a raster held serves for it. Until it shows, a
    /// clear-out keeps it: the foreseen picture is often the loading picture of the very scene change that clears out.
    /// When every picture is painted at its exact size, so is this, as its drawing would paint it. Tells whether the
    /// raster held for it is painted yet.
    /// </summary>
    public bool Foresee(Texture texture, float density)
    {
        density = Capped(texture, density);
        var known = SizesOf(texture, gray: false);
        if (Nearest(known, density, paintedOnly: false, countedOnly: true) is { } held
            && IsHeldFor(held, texture, density))
        {
            (held.LastUsed, held.IsAwaited) = (_frame, true);
            return held.IsPainted;
        }

        PaintForeseen(known, texture, density).IsAwaited = true;
        return false;
    }

    /// <summary>
    /// Starts painting a picture that lies just beyond the screen's edge, unless a raster held serves for it there. A
    /// picture painted ahead counts only at its very density: elsewhere it stands in while the frame's own is painted,
    /// so that what the frames show at rest is what they would have painted without it. Pictures painted at their
    /// exact sizes paint nothing ahead.
    /// </summary>
    public void PaintAhead(Texture texture, float density)
    {
        if (Exact)
            return;
        density = Capped(texture, density);
        var known = SizesOf(texture, gray: false);
        if (Nearest(known, density, paintedOnly: false) is { } held && IsHeldFor(held, texture, density))
        {
            held.LastUsed = _frame;
            return;
        }

        PaintForeseen(known, texture, density).IsAhead = true;
    }

    /// <summary>The rasters held of a picture, at each of its sizes.</summary>
    private List<Raster> SizesOf(Texture texture, bool gray)
    {
        if (!_rasters.TryGetValue((texture, gray), out var known))
            _rasters[(texture, gray)] = known = [];
        return known;
    }

    /// <summary>A raster of a picture not shown yet, painted in its turn and put on the GPU ahead.</summary>
    private Raster PaintForeseen(List<Raster> known, Texture texture, float density)
    {
        var raster = new Raster(_pages, texture, density, gray: false, isForeseen: true)
        {
            Made = _frame,
            LastUsed = _frame,
        };
        known.Add(raster);
        Bytes += raster.Bytes;
        _ahead.Add(raster);
        return raster;
    }

    /// <summary>
    /// Puts foreseen pictures that are painted on the GPU, a few for each frame, before it asks for its own: the
    /// frame that first shows a screen foreseen under a veil would otherwise upload all of its pictures at once. The
    /// first of them may open a new page, which then takes the whole share: a page takes 10 ms of the game's thread
    /// to be made, which the frame that shows the screen would otherwise spend besides its uploads.
    /// </summary>
    /// <returns>How many went.</returns>
    private int UploadAhead()
    {
        var (budget, uploaded) = (MostPixelsAhead, 0);
        foreach (var raster in _ahead)
        {
            if (budget <= 0)
                break;
            var pages = _pages.PageCount;
            if (raster.UploadAhead(mayOpen: uploaded == 0))
            {
                var pixels = _pages.PageCount > pages ? budget : (int)(raster.Size.X * raster.Size.Y);
                (budget, uploaded) = (budget - pixels, uploaded + 1);
            }
        }

        _ahead.RemoveAll(static raster => raster.IsUploaded || raster.IsDisposed);
        return uploaded;
    }

    /// <summary>
    /// Whether a raster held serves for a picture foreseen at a density: one that was in use before does, whatever
    /// its size, so that a zoom does not paint what lies beyond the view at each size. One left from an earlier view,
    /// or made in this frame for another size of the same picture, does as far as it would stand in when the picture
    /// shows: further off, that first frame would show it stretched and paint it then.
    /// </summary>
    private bool IsHeldFor(Raster held, Texture texture, float density) =>
        Fits(held, texture, density)
        || (!Exact && ((held.LastUsed >= _frame - 1 && held.Made < _frame) || StandsIn(held, density)));

    private static bool StandsIn(Raster raster, float density) =>
        raster.Density / density is >= ThinnestStandIn and <= DensestStandIn;

    /// <summary>
    /// Lets go at once of a picture foreseen that has not shown since, as the screen it was foreseen for is no longer
    /// coming, unless it was foreseen again in this frame.
    /// </summary>
    /// <remarks>
    /// Only the picture's own sizes are looked at: a screen that goes lets go of each of its pictures, and a walk of
    /// every raster held for each of them took the frame that closed it many milliseconds.
    /// </remarks>
    public void LetGo(Texture texture)
    {
        var key = (texture, false);
        if (_rasters.TryGetValue(key, out var known))
            Evict(key, known, (raster, _) => raster.IsAwaited && raster.LastUsed < _frame);
    }

    /// <summary>
    /// Lets go at once of every picture that the last frame did not draw, those foreseen and not yet shown too: a
    /// count of what is left then is the same at each rest, whichever picture was last foreseen.
    /// </summary>
    public void LetGoOfHidden() => Evict((raster, _) => raster.LastUsed < _frame - 1);

    public void EndFrame()
    {
        var screen = (long)gpu.Viewport.Width * gpu.Viewport.Height * Raster.BytesPerPixel;
        if (Bytes > screen * (_unloadAsked ? LeanScreens : FullScreens))
            TrimTo(screen * LeanScreens);
        else if (_frame % Stage.FramesPerSecond == 0)
            EvictStale();

        foreach (var (key, wish) in _wishes)
        {
            if (wish.Last < _frame)
                _wishes.Remove(key);
        }

        _repaints.RemoveAll(static raster => raster.IsPainted);
        _unloadAsked = false;
        _frame++;
    }

    public void Dispose()
    {
        Evict(static (_, _) => true);
        _pages.Dispose();
    }

    private static float Capped(Texture texture, float density) =>
        Math.Min(density, Math.Min(texture.MaxDensity, LongestSide / Math.Max(texture.Width, texture.Height)));

    private static bool Fits(Raster raster, Texture texture, float density) =>
        Math.Abs(raster.Density - density) * Math.Max(texture.Width, texture.Height) < 0.5f;

    /// <summary>
    /// Whether a raster painted for a new size goes on the GPU in this frame, where one on the GPU stands in for it.
    /// A zoom finishes the repaints of a whole screen's pictures within a frame or two, and the first upload of a
    /// frame takes the software rasteriser 5-12 ms: uploaded all at once, they held up a frame by 30-80 ms.
    /// </summary>
    private bool MayShow(Raster painted) => painted.IsUploaded || _replacedPixels < MostPixelsReplaced;

    /// <param name="countedOnly">
    /// Whether to leave out what was painted ahead at another density, which only stands in for the picture.
    /// </param>
    private static Raster? Nearest(
        List<Raster> known, float density, bool paintedOnly, bool uploadedOnly = false, bool countedOnly = false)
    {
        Raster? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var raster in known)
        {
            // Too few pixels show far sooner than too many.
            var ratio = raster.Density / density;
            var distance = ratio >= 1 ? ratio - 1 : (1 / ratio - 1) * 5;
            if (distance < least && (!paintedOnly || raster.IsPainted) && (!uploadedOnly || raster.IsUploaded)
                && (!countedOnly || !raster.IsAhead || raster.Density == density))
                (nearest, least) = (raster, distance);
        }

        return nearest;
    }

    private static long LastUseOf(List<Raster> sizes)
    {
        var last = 0L;
        foreach (var raster in sizes)
            last = Math.Max(last, raster.LastUsed);
        return last;
    }

    /// <summary>Null when the nearest raster will do for this frame.</summary>
    private float? DensityToRepaint(Texture texture, float density, Raster nearest)
    {
        if (Fits(nearest, texture, density))
            return null;

        var key = (texture, texture.PixelsAt(density));
        var first = _wishes.TryGetValue(key, out var wish) ? wish.First : _frame;
        _wishes[key] = (first, _frame);
        if (_repaints.Count >= MostRepaintsAtOnce)
            return null;
        if (_frame - first >= FramesToSettle)
            return density;

        var ratio = nearest.Density / density;
        return ratio < ThinnestStandIn ? Capped(texture, density * StandInHeadroom)
            : ratio > DensestStandIn ? density
            : null;
    }

    /// <summary>
    /// Drops pictures that have long been hidden, and the sizes that a zoom has left behind: those not drawn for a
    /// while since another size of the picture was, whether or not that size still shows.
    /// </summary>
    private void EvictStale() => Evict((raster, sizes) =>
        _frame - raster.LastUsed > FramesToKeep
        || (_frame - raster.LastUsed > FramesToKeepOtherSizes && raster.LastUsed < LastUseOf(sizes)));

    private void TrimTo(long most)
    {
        var (excess, usedBefore) = (Bytes - most, 0L);
        var candidates = _rasters.Values.SelectMany(sizes => sizes).Where(raster => !raster.IsAwaited);
        foreach (var raster in candidates.OrderBy(raster => raster.LastUsed))
        {
            if (excess <= 0 || raster.LastUsed == _frame)
                break;
            (excess, usedBefore) = (excess - raster.Bytes, raster.LastUsed + 1);
        }

        Evict((raster, _) => raster.LastUsed < usedBefore && !raster.IsAwaited);
    }

    private void Evict(Func<Raster, List<Raster>, bool> isDue)
    {
        foreach (var (key, sizes) in _rasters)
            Evict(key, sizes, isDue);
    }

    /// <summary>Drops those of a picture's sizes that are due, and the picture once none is left.</summary>
    private void Evict((Texture Texture, bool Gray) key, List<Raster> sizes, Func<Raster, List<Raster>, bool> isDue)
    {
        for (var i = sizes.Count - 1; i >= 0; i--)
        {
            if (!isDue(sizes[i], sizes))
                continue;
            Bytes -= sizes[i].Bytes;
            sizes[i].Dispose();
            sizes.RemoveAt(i);
        }

        if (sizes.Count == 0)
            _rasters.Remove(key);
    }
}
