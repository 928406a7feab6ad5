using System.Collections.Concurrent;
using Wendra.Art.Svg;

namespace Wendra.Art.Scenery;

/// <summary>How a piece of scenery moves where it stands.</summary>
public enum PropMotion
{
    None,
    Sway,
    Bob,
    Flutter,
    Glint,
    Drift,
    Flash,
}

/// <summary>A drawing of art/scenery that can be set into a landscape many times.</summary>
/// <param name="IsFlat">It lies on the ground, under everything that stands.</param>
public sealed record Prop(SvgTexture Texture, PropMotion Motion, bool IsFlat)
{
    public const string Folder = "scenery";

    /// <summary>World units for each unit of a drawing, in which a farm cell is 296 wide.</summary>
    public const float WorldScale = 1136 * 0.05070994f / 296;

    private static readonly ConcurrentDictionary<string, Prop> Known = new();

    public static Prop Named(string name) => Known.GetOrAdd(name, _ =>
    {
        var drawing = Drawings.Get(name, Folder);
        var motion = drawing.Element.Attribute("data-motion")?.Value ?? nameof(PropMotion.None);
        return new Prop(drawing.Texture, ArtText.Choice<PropMotion>(motion), drawing.Element.Has("data-flat"));
    });
}

/// <summary>A prop at its place in the world.</summary>
public readonly record struct PlacedProp(Prop Prop, Vector2 Foot, float Scale = 1, bool IsMirrored = false)
{
    /// <summary>The part of the world that its picture covers at rest.</summary>
    public Rect Area
    {
        get
        {
            var size = Prop.Texture.Size * Scale * Prop.WorldScale;
            var pivot = Prop.Texture.Pivot;
            var corner = Foot - size * (IsMirrored ? pivot with { X = 1 - pivot.X } : pivot);
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>The props that a group of use elements sets out, in the group's order.</summary>
    public static IEnumerable<PlacedProp> In(string group) => Drawings.Get(group, Prop.Folder).Element.Elements()
        .Select(use => new PlacedProp(
            Prop.Named(use.Reference()),
            new Vector2(use.Number("x"), -use.Number("y")),
            use.Number("data-scale", 1),
            use.Has("data-flip")));
}
