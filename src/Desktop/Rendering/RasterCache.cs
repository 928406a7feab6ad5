using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Wendra.Engine.Drawing.Texture;

namespace Wendra.Desktop.Rendering;

/// <summary>
/// The pictures on the GPU. A picture at rest is rasterised pixel for pixel. While its size is changing, a raster of
/// about that size stands in, so a zoom repaints only now and then and is never far from sharp.
/// </summary>
internal sealed class RasterCache(GraphicsDevice gpu) : IDisposable
{
    private const float LongestSide = 4096;

    // A stand-in may be stretched a little, and shrunk as far as bilinear filtering goes without shimmering.
    private const float ThinnestStandIn = 0.85f;
    private const float DensestStandIn = 1.9f;
    private const float StandInHeadroom = 1.3f;

    private const int FramesToSettle = 4;
    private const int FramesToKeep = 30 * Stage.FramesPerSecond;
    private const int FramesToKeepWhenFull = 2;
    private const long FullBytes = 256L << 20;

    private static readonly TimeSpan RepaintBudget = TimeSpan.FromMilliseconds(8);

    private readonly Dictionary<(Texture Texture, bool Gray), List<Raster>> rasters = [];
    private readonly Dictionary<(Texture Texture, Vector2 Size), (long First, long Last)> wishes = [];
    private TimeSpan paintTime;
    private long frame;
    private bool unloadAsked;

    public long Bytes { get; private set; }

    /// <summary>Paints every picture at its exact size at once, whatever time that takes.</summary>
    public bool Exact { get; set; }

    /// <summary>Frees, after the next frame, whatever that frame does not show.</summary>
    public void Unload() => unloadAsked = true;

    public Raster Get(Texture texture, float density, bool gray)
    {
        density = Capped(texture, density);
        if (!rasters.TryGetValue((texture, gray), out var known))
            rasters[(texture, gray)] = known = [];

        var raster = Nearest(known, density);
        if (DensityToPaint(texture, density, raster) is { } needed)
        {
            var start = Stopwatch.GetTimestamp();
            known.Add(raster = new Raster(gpu, texture, needed, gray));
            paintTime += Stopwatch.GetElapsedTime(start);
            Bytes += raster.Bytes;
        }

        Debug.Assert(raster is not null, "A picture without a raster is always painted.");
        raster.LastUsed = frame;
        return raster;
    }

    public void EndFrame()
    {
        if (unloadAsked)
            Evict(unusedFor: 1);
        else if (Bytes > FullBytes)
            Evict(FramesToKeepWhenFull);
        else if (frame % Stage.FramesPerSecond == 0)
            Evict(FramesToKeep);

        foreach (var (key, wish) in wishes)
        {
            if (wish.Last < frame)
                wishes.Remove(key);
        }

        unloadAsked = false;
        paintTime = TimeSpan.Zero;
        frame++;
    }

    public void Dispose() => Evict(unusedFor: 0);

    private static float Capped(Texture texture, float density) =>
        Math.Min(density, Math.Min(texture.MaxDensity, LongestSide / Math.Max(texture.Width, texture.Height)));

    private static Raster? Nearest(List<Raster> known, float density)
    {
        Raster? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var raster in known)
        {
            // Too few pixels show far sooner than too many.
            var ratio = raster.Density / density;
            var distance = ratio >= 1 ? ratio - 1 : (1 / ratio - 1) * 5;
            if (distance < least)
                (nearest, least) = (raster, distance);
        }

        return nearest;
    }

    /// <summary>Null when the nearest raster will do for this frame.</summary>
    private float? DensityToPaint(Texture texture, float density, Raster? nearest)
    {
        if (nearest is null)
            return density;
        if (Math.Abs(nearest.Density - density) * Math.Max(texture.Width, texture.Height) < 0.5f)
            return null;
        if (Exact)
            return density;

        var key = (texture, Vector2.Round(texture.Size * density));
        var first = wishes.TryGetValue(key, out var wish) ? wish.First : frame;
        wishes[key] = (first, frame);
        if (paintTime > RepaintBudget)
            return null;
        if (frame - first >= FramesToSettle)
            return density;

        var ratio = nearest.Density / density;
        return ratio < ThinnestStandIn ? Capped(texture, density * StandInHeadroom)
            : ratio > DensestStandIn ? density
            : null;
    }

    private void Evict(int unusedFor)
    {
        foreach (var (key, known) in rasters)
        {
            for (var i = known.Count - 1; i >= 0; i--)
            {
                if (frame - known[i].LastUsed < unusedFor)
                    continue;
                Bytes -= known[i].Bytes;
                known[i].Dispose();
                known.RemoveAt(i);
            }

            if (known.Count == 0)
                rasters.Remove(key);
        }
    }
}
