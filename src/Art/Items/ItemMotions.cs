/*
 * Turns the name of a motion into animation tracks that replace some of those of a resting node.
 * Apply looks the name up in a table of functions, each of which returns a changed copy of the
 * node. The functions build their tracks with Smooth or Steady, and both leave it to Spread to
 * place the keys evenly over the loop.
 */
namespace Wendra.Art.Items;

/// <summary>The idle movements that a drawing asks for with data-motion. All share one seamless loop.</summary>
internal static class ItemMotions
{
    /// <summary>
    /// The motions here have 1, 2, 3, 4 or 6 gaps between keys, which all divide 120 without a
    /// remainder.
    /// </summary>
    public const int LoopFrames = 120;

    // "side" is 1 or -1, so that neighbouring layers do not move in step.
    private static readonly Dictionary<string, Func<AnimationNode, float, AnimationNode>> Motions = new()
    {
        ["sway"] = (node, side) => node with { Turn = Smooth(0, -2.5f * side, 2.5f * side, -2.5f * side) },
        ["nod"] = (node, side) => node with { Turn = Smooth(0, 0, 6 * side, 6 * side, 0, -4 * side, 0, 0) },
        ["wag"] = (node, side) => node with { Turn = Smooth(0, -7 * side, 7 * side, -7 * side, 7 * side, -7 * side) },
        ["spin"] = (node, _) => node with { Turn = Steady(0, 0, -90) },
        ["breathe"] = (node, _) => node with { ScaleY = Smooth(1, 0, 0.03f, 0, 0.03f, 0) },
        ["twinkle"] = (node, _) => node with { Alpha = Smooth(0, 1, 0.15f, 1, 0.5f, 1) },
        ["bob"] = (node, _) => node with { Y = Smooth(node.Y.At(0), 0, 5, 0, 5, 0) },
        ["flutter"] = (node, side) => node with
        {
            X = Smooth(node.X.At(0), 0, 26 * side, 0),
            Y = Smooth(node.Y.At(0), 0, 9, 2, 12, 0),
            Turn = Smooth(0, 0, 10, -8, 10, 0),
        },
        ["rise"] = (node, _) => Drift(node, 50),
        ["fall"] = (node, _) => Drift(node, -100),
    };

    /// <summary>
    /// Layers with an even index get side 1 and odd ones -1. An unknown name throws.
    /// </summary>
    public static AnimationNode Apply(string motion, AnimationNode resting, int layerIndex) =>
        Motions.TryGetValue(motion, out var move)
            ? move(resting, layerIndex % 2 == 0 ? 1 : -1)
            : throw new FormatException($"No motion is named \"{motion}\".");

    /// <summary>
    /// The layer ends away from where it began, so it is transparent at both ends of the loop to
    /// hide the jump back.
    /// </summary>
    private static AnimationNode Drift(AnimationNode node, float height) => node with
    {
        X = Steady(node.X.At(0), 0, 18),
        Y = Steady(node.Y.At(0), 0, height),
        Alpha = Steady(0, 0, 1, 1, 0.7f, 0),
    };

    /// <summary>
    /// Offsets are added to the rest value, so a rest of 0 makes them absolute.
    /// </summary>
    private static Track Smooth(float rest, params float[] offsets) => Spread(Ease.InOut, rest, offsets);

    private static Track Steady(float rest, params float[] offsets) => Spread(Ease.Linear, rest, offsets);

    /// <summary>
    /// Five offsets fall on frames 0, 30, 60, 90 and 120. At least two are needed, as a single one
    /// would divide by zero.
    /// </summary>
    private static Track Spread(Ease ease, float rest, float[] offsets) =>
        new([.. offsets.Select((offset, i) => new Key(i * LoopFrames / (offsets.Length - 1), rest + offset, ease))]);
}
