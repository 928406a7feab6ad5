using Microsoft.Xna.Framework.Graphics;
using Wendra.Desktop.Rendering;
using Wendra.Engine.Drawing;
using Texture = Wendra.Engine.Drawing.Texture;

namespace Wendra.Benchmarks;

/// <summary>The yardstick: MonoGame's sprite batch drawing a frame's quads, all worked out beforehand.</summary>
internal sealed class BareLoop(GraphicsDevice gpu) : IDisposable
{
    private const float LongestSide = 2048;

    private readonly SpriteBatch _batch = new(gpu);
    private readonly Dictionary<Texture, Texture2D> _uploaded = [];

    /// <summary>
    /// Kept from frame to frame: a new array of a full farm's sprites each frame is a large object, and the
    /// collections of the old generation that they brought about stopped the game's thread in the update beside it.
    /// </summary>
    private readonly List<Sprite> _sprites = [];

    /// <summary>The milliseconds that it takes to show these quads.</summary>
    public double Time(DrawList list)
    {
        var box = new Letterbox(list.ScreenSize, new Vector2(gpu.Viewport.Width, gpu.Viewport.Height));
        _sprites.Clear();
        foreach (ref readonly var quad in list.Quads)
            _sprites.Add(SpriteOf(quad, quad.Transform * box.ToWindow));

        var start = Stopwatch.GetTimestamp();
        gpu.Clear(Xna.Color.Black);
        _batch.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (var (pixels, corner, region, tint, turn, scale) in _sprites)
            _batch.Draw(pixels, corner, region, tint, turn, Xna.Vector2.Zero, scale, SpriteEffects.FlipVertically, 0);
        _batch.End();
        gpu.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        foreach (var owned in _uploaded.Values)
            owned.Dispose();
        _batch.Dispose();
    }

    private Sprite SpriteOf(DrawQuad quad, Matrix3x2 place)
    {
        var width = float.Hypot(place.M11, place.M12);
        var size = new Vector2(width, place.GetDeterminant() / width);
        var pixels = Upload(quad.Texture, width / Math.Abs(quad.Region.Width * quad.Texture.Width));
        var whole = new Vector2(pixels.Width, pixels.Height);
        var corner = new Vector2(quad.Region.X, 1 - quad.Region.Top) * whole;
        var extent = Vector2.Max(Vector2.One, Vector2.Round(quad.Region.Size * whole));
        return new Sprite(
            pixels,
            place.Translation,
            new Xna.Rectangle((int)corner.X, (int)corner.Y, (int)extent.X, (int)extent.Y),
            new Xna.Color(quad.Tint.R, quad.Tint.G, quad.Tint.B) * quad.Tint.A,
            MathF.Atan2(place.M12, place.M11),
            size / extent);
    }

    private Texture2D Upload(Texture texture, float density)
    {
        if (_uploaded.TryGetValue(texture, out var pixels))
            return pixels;
        var densest = Math.Min(texture.MaxDensity, LongestSide / Math.Max(texture.Width, texture.Height));
        using var bitmap = texture.Rasterize(Math.Min(density, densest));
        pixels = _uploaded[texture] = new Texture2D(gpu, bitmap.Width, bitmap.Height);
        pixels.SetData(bitmap.Bytes);
        return pixels;
    }

    private readonly record struct Sprite(
        Texture2D Pixels, Xna.Vector2 Corner, Xna.Rectangle Region, Xna.Color Tint, float Turn, Xna.Vector2 Scale);
}
