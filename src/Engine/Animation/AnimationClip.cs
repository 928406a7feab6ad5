namespace Wendra.Engine.Animation;

/// <summary>A keyframe animation, in pixels with y up. Nodes are listed back to front, parents first.</summary>
public sealed record AnimationClip(string Name, int FrameCount, IReadOnlyList<AnimationNode> Nodes)
{
    /// <summary>The index of the first node of that name, or -1.</summary>
    public int IndexOf(string nodeName)
    {
        for (var i = 0; i < Nodes.Count; i++)
        {
            if (Nodes[i].Name == nodeName)
                return i;
        }

        return -1;
    }
}

/// <summary>A moving part. Children follow its position, scale, turn and alpha.</summary>
public sealed record AnimationNode(string Name)
{
    /// <summary>The index of the parent in the clip, or -1.</summary>
    public int Parent { get; init; } = -1;

    /// <summary>Empty for a node that only carries others.</summary>
    public IReadOnlyList<Texture> Pictures { get; init; } = [];

    /// <summary>The point of the picture that stands on the node, in fractions from its lower left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>An index into <see cref="Pictures"/>; outside it nothing shows.</summary>
    public Track Picture { get; init; } = Track.Zero;

    public Track X { get; init; } = Track.Zero;
    public Track Y { get; init; } = Track.Zero;
    public Track ScaleX { get; init; } = Track.One;
    public Track ScaleY { get; init; } = Track.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public Track Turn { get; init; } = Track.Zero;

    public Track Alpha { get; init; } = Track.One;

    public Texture? PictureAt(float frame) =>
        (int)MathF.Floor(Picture.At(frame)) is >= 0 and var index && index < Pictures.Count ? Pictures[index] : null;

    public Pose PoseAt(float frame) =>
        new(new Vector2(X.At(frame), Y.At(frame)), 0, Turn.At(frame), new Vector2(ScaleX.At(frame), ScaleY.At(frame)));
}
