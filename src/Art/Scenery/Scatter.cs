using System.Xml.Linq;
using SkiaSharp;
using Wendra.Art.Svg;

namespace Wendra.Art.Scenery;

/// <summary>Sows a terrain's shapes with the props that they name, always with the same result.</summary>
internal static class Scatter
{
    /// <summary>How far a plant strays from its place in the lattice, in spacings.</summary>
    private const float Stray = 0.7f;

    /// <summary>Few sizes, since each is a raster of its own.</summary>
    private static readonly float[] Scales = [0.82f, 1];

    public static List<PlacedProp> Over(Drawing terrain)
    {
        List<PlacedProp> props = [];
        var random = new Random(1);
        foreach (var shape in terrain.Element.Elements())
        {
            if (shape.Has("data-clear"))
            {
                using var outline = Outline(shape, terrain, shape.Number("data-clear"));
                using var inside = shape.Has("fill") ? Outline(shape, terrain) : new SKPath();
                props.RemoveAll(prop => Holds(outline, prop.Foot) || Holds(inside, prop.Foot));
            }

            if (!shape.Has("data-grow"))
                continue;
            using var bed = Outline(shape, terrain, shape.Number("data-line"));
            foreach (var sowing in shape.Text("data-grow").Split(';'))
                props.AddRange(Sow(bed, sowing, shape.Has("data-rows"), random));
        }

        return props;
    }

    private static bool Holds(SKPath path, Vector2 point) => path.Contains(point.X, -point.Y);

    /// <summary>The inside of a shape or, given a width, a band along its line.</summary>
    private static SKPath Outline(XElement shape, Drawing terrain, float width = 0)
    {
        var source = shape.Has("href") ? terrain.Resolve(shape.Reference()).Element : shape;
        var path = SKPath.ParseSvgPathData(source.Text("d"));
        if (width == 0)
            return path;
        using var line = path;
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };
        return pen.GetFillPath(line);
    }

    /// <summary>Follows "spacing name name ..." on a lattice that runs along the farm's cells.</summary>
    private static IEnumerable<PlacedProp> Sow(SKPath bed, string sowing, bool inRows, Random random)
    {
        var words = sowing.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var spacing = ArtText.Number(words[0]);
        var kinds = Array.ConvertAll(words[1..], Prop.Named);
        var step = inRows ? new Vector2(spacing, spacing / 4) : new Vector2(spacing * 1.3f, spacing / 2);
        var box = bed.Bounds;
        for (var line = 0; line * step.Y <= box.Height; line++)
        {
            for (var column = 0; column * step.X <= box.Width; column++)
            {
                var foot = new Vector2(box.Left, -box.Bottom) + new Vector2(column + line % 2 / 2f, line) * step;
                var plant = inRows
                    ? new PlacedProp(kinds[(column + (line + 1) / 2) % kinds.Length], foot)
                    : AnyOf(kinds, foot, step, random);
                if (Holds(bed, plant.Foot))
                    yield return plant;
            }
        }
    }

    private static PlacedProp AnyOf(Prop[] kinds, Vector2 near, Vector2 step, Random random) => new(
        kinds[random.Next(kinds.Length)],
        near + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * step * Stray,
        Scales[random.Next(Scales.Length)]);
}
