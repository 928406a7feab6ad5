namespace Wendra.Art.Animations;

/// <summary>A node's tracks as a list, for code that treats them all alike. Bundles store them in this order.</summary>
internal static class NodeTracks
{
    public const int Count = 7;

    public static Track[] Of(AnimationNode node) =>
        [node.Picture, node.X, node.Y, node.ScaleX, node.ScaleY, node.Turn, node.Alpha];

    public static AnimationNode With(AnimationNode node, Track[] tracks) => node with
    {
        Picture = tracks[0],
        X = tracks[1],
        Y = tracks[2],
        ScaleX = tracks[3],
        ScaleY = tracks[4],
        Turn = tracks[5],
        Alpha = tracks[6],
    };
}
