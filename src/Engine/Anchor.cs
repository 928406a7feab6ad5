namespace Wendra.Engine;

/// <summary>The point of a box that stands at its position.</summary>
public enum Anchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>The geometry of anchors.</summary>
public static class AnchorExtensions
{
    /// <summary>The way from the anchored point to the centre of a box of this size.</summary>
    public static Vector2 ToCenter(this Anchor anchor, Vector2 size)
    {
        var index = (int)(anchor is >= Anchor.UpperLeft and <= Anchor.LowerRight ? anchor : Anchor.LowerRight);
        return new Vector2(1 - index % 3, index / 3 - 1) * size / 2;
    }
}
