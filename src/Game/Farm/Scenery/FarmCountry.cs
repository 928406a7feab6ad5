using Wendra.Art.Scenery;
using static Wendra.Game.Data.Define.FarmLayout;

namespace Wendra.Game.Farm.Scenery;

/// <summary>The country that a kind of farm lies in, and how far the camera may move over it.</summary>
/// <param name="ScrollCorner">The scroll rectangle's upper left corner, in base sizes of the ground.</param>
/// <param name="ScrollWidths">Its width at each field level, in the same measure.</param>
internal sealed record FarmCountry(
    string Drawing,
    string ModelName,
    Vector2 ScrollCorner,
    IReadOnlyList<float> ScrollWidths,
    IReadOnlyList<float> ScrollHeights)
{
    private const float BaseAspect = 247f / 440;

    private static readonly FarmCountry Home =
        new(Landscape.Home, FarmHandOver.FarmGroundName, new(-0.95f, 1.4f), OwnFieldScrollSizeXs, OwnFieldScrollSizeYs);

    private static readonly FarmCountry Couple = new(
        Landscape.Couple,
        FarmHandOver.CoupleFarmGroundName,
        new(-0.5f, 1.1f),
        CoupleFieldScrollSizeXs,
        CoupleFieldScrollSizeYs);

    private static readonly FarmCountry Resort = new(
        Landscape.Resort,
        FarmHandOver.FarmGroundName,
        new(-0.5f, 0.5f),
        ResortFieldScrollSizeXs,
        ResortFieldScrollSizeYs);

    public Landscape Landscape => Landscape.Named(Drawing);

    public static FarmCountry Of(FarmType type) => type switch
    {
        FarmType.Couple => Couple,
        FarmType.Resort => Resort,
        _ => Home,
    };

    public Rect ScrollRect(int level)
    {
        var backgroundSize = new Vector2(1, BaseAspect) * ScreenLayout.ScreenSize.X;
        var index = Math.Clamp(level, 0, ScrollWidths.Count - 1);
        var corner = backgroundSize * ScrollCorner;
        return Rect.Between(corner, corner + backgroundSize * new Vector2(ScrollWidths[index], -ScrollHeights[index]));
    }
}
