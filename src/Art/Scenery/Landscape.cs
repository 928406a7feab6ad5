using System.Collections.Concurrent;
using SkiaSharp;
using Wendra.Art.Items;
using Wendra.Art.Svg;

namespace Wendra.Art.Scenery;

/// <summary>The country around a farm before any is cleared: its terrain and all that stands on it.</summary>
public sealed class Landscape
{
    /// <summary>The landscapes that the kinds of farm lie in: one's own, a couple's and the resort.</summary>
    public const string Home = "home", Couple = "couple", Resort = "resort";

    /// <summary>Small enough for a tile to be painted within a frame, and sharp, at the closest zoom.</summary>
    private const int TileSize = 64;

    private static readonly ConcurrentDictionary<string, Lazy<Landscape>> Known = new();

    private Landscape(string name)
    {
        var terrain = Drawings.Get($"{name}.svg#terrain", Prop.Folder);
        Horizon = terrain.Element.Number("data-horizon");
        Fence = Prop.Named(terrain.Element.Text("data-fence"));
        Tiles = [.. CutIntoTiles(terrain)];
        PlacedProp[] landmarks = [.. PlacedProp.In($"{name}.svg#landmarks")];
        Landmarks = landmarks;
        Growth = [.. Scatter.Over(terrain).Where(plant => !landmarks.Any(landmark => Crowds(plant, landmark)))];
    }

    /// <summary>The world height at which the sky begins.</summary>
    public float Horizon { get; }

    /// <summary>What stands along the far sides of the open land.</summary>
    public Prop Fence { get; }

    public IReadOnlyList<LandTile> Tiles { get; }

    /// <summary>What was placed by hand, outside the land that a farm can grow to.</summary>
    public IReadOnlyList<PlacedProp> Landmarks { get; }

    /// <summary>What was scattered, and gives way to the farm.</summary>
    public IReadOnlyList<PlacedProp> Growth { get; }

    public static Landscape Named(string name) => Known.GetOrAdd(name, _ => new(() => new Landscape(name))).Value;

    /// <summary>
    /// The farm objects, by id, that a landscape's landmarks already show: the farm's own mailbox, the lamps along
    /// its road and the like. Read from the drawings alone, without painting the landscape.
    /// </summary>
    public static IReadOnlySet<int> ObjectsShown(string name) => Drawings.Get($"{name}.svg#landmarks", Prop.Folder)
        .Element.Elements()
        .SelectMany(use => Drawings.Get(use.Reference(), Prop.Folder).Element.DescendantsAndSelf())
        .Select(part => part.Attribute("href")?.Value ?? "")
        .Where(href => href.StartsWith(ItemArchives.ObjectArt + "/", StringComparison.Ordinal))
        .Select(href => ItemDrawing.IdOf(href.Split('#')[0]))
        .ToHashSet();

    /// <summary>Whether a plant would stand inside a landmark or hide its foot.</summary>
    private static bool Crowds(PlacedProp plant, PlacedProp landmark)
    {
        var size = landmark.Area.Size * new Vector2(0.7f, 0.3f);
        var foot = Rect.Around(landmark.Foot + new Vector2(0, size.Y / 3), size);
        return !plant.Prop.IsFlat && Rect.Around(plant.Area.Center, plant.Area.Size * 0.75f).Overlaps(foot);
    }

    private static IEnumerable<LandTile> CutIntoTiles(Drawing terrain)
    {
        var box = terrain.ViewBox;
        var whole = new SvgTexture(terrain, isPaintedInParts: true);
        for (var y = 0; y < box.Height; y += TileSize)
        {
            for (var x = 0; x < box.Width; x += TileSize)
            {
                var area = new Rect(box.Left + x, -(box.Top + y + TileSize), TileSize, TileSize);
                yield return new LandTile(new Tile(whole, new SKPoint(x, y)), area);
            }
        }
    }

    private sealed class Tile(Texture whole, SKPoint corner) : Texture(whole.Name, new Vector2(TileSize))
    {
        public override void Paint(SKCanvas canvas)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(-corner.X, -corner.Y);
            whole.Paint(canvas);
        }
    }
}

/// <summary>A square of a landscape's terrain, with the world area that it covers.</summary>
public readonly record struct LandTile(Texture Picture, Rect Area);
