/*
 * Frames the layers of a figure as a square icon, as a still picture or as an animation with one
 * node for each layer. Icon and Still measure the union of the layers' bounds and cut one area
 * from all of them, while Animation cuts each layer by its own bounds so that it can move alone.
 * The pictures are Cutouts, which paint their layers only when asked to.
 */
using SkiaSharp;

namespace Wendra.Art.Items;

/// <summary>One look of a thing, standing on the origin. It yields the icon, the still and the animation.</summary>
internal sealed class ItemFigure(IReadOnlyList<ItemLayer> layers)
{
    private const float IconSide = 128;
    private const float IconMargin = 1.06f;

    /// <summary>
    /// Joined anew at each reading, so callers keep it in a local. Without any layer the union
    /// throws.
    /// </summary>
    private SKRect Bounds => layers.Select(layer => layer.Bounds).Aggregate(SKRect.Union);

    /// <summary>Centred in a square that it fills.</summary>
    public Texture Icon(string name)
    {
        var bounds = Bounds;
        // Bounds of 200 x 100 give a side of 212, which the scale of 128 / 212 brings to 128
        // pixels.
        var side = Math.Max(bounds.Width, bounds.Height) * IconMargin;
        var square = SKRect.Create(bounds.MidX - side / 2, bounds.MidY - side / 2, side, side);
        return new Cutout(name, layers, square, IconSide / side);
    }

    /// <summary>The farm centres a still on its cell and hangs the lower edge <paramref name="drop"/> below.</summary>
    public Texture Still(string name, float drop)
    {
        var bounds = Bounds;
        // The farther side counts for both, which keeps the origin in the middle: bounds from -30
        // to 50 give a picture from -50 to 50.
        var reach = Math.Max(-bounds.Left, bounds.Right);
        return new Cutout(name, layers, new SKRect(-reach, bounds.Top, reach, drop));
    }

    public AnimationClip Animation(string name) =>
        new(name, ItemMotions.LoopFrames, [.. layers.Select((layer, index) => Node($"{name}_{index}", layer, index))]);

    private static AnimationNode Node(string name, ItemLayer layer, int index)
    {
        var (area, pivot) = (layer.Bounds, layer.Pivot);
        // The pivot becomes a fraction of the area, counted from the lower left. Drawings have y
        // down, so it is flipped: in an area from -100 to 0, a pivot at -25 lies at 0.25. X and Y
        // then put the pivot back where it was drawn.
        var resting = new AnimationNode(name)
        {
            Pictures = [new Cutout(name, [layer], area)],
            Pivot = new Vector2((pivot.X - area.Left) / area.Width, (area.Bottom - pivot.Y) / area.Height),
            X = Track.Constant(pivot.X),
            Y = Track.Constant(-pivot.Y),
        };
        return layer.Motion is null ? resting : ItemMotions.Apply(layer.Motion, resting, index);
    }

    private sealed class Cutout(string name, IReadOnlyList<ItemLayer> layers, SKRect area, float scale = 1)
        : Texture(name, Vector2.Round(new Vector2(area.Width, area.Height) * scale))
    {
        public override void Paint(SKCanvas canvas)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(scale);
            // Applied after the scale, so the shift is in drawing units and brings the area's top
            // left corner to the canvas origin.
            canvas.Translate(-area.Left, -area.Top);
            foreach (var layer in layers)
                layer.Picture.Paint(canvas, layer.Board);
        }
    }
}
