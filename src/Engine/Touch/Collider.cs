namespace Wendra.Engine.Touch;

/// <summary>A box that takes touches, drawn or not. Without a listener it still shields what lies behind.</summary>
public class Collider : BoxShape
{
    public bool Touchable { get; set; } = true;

    internal override void Attached() => Stage.Touch.Track(this);

    public bool Contains(Vector2 worldPoint) =>
        Owner.World.Scale is { X: not 0, Y: not 0 } && Covers((Owner.World.ToLocal(worldPoint) - Center) / Size * 2);

    /// <summary>Tests a point in a frame where the box runs from -1 to 1.</summary>
    protected virtual bool Covers(Vector2 point) => Math.Abs(point.X) <= 1 && Math.Abs(point.Y) <= 1;
}

/// <summary>The diamond that touches the middle of each side of the box: an isometric cell.</summary>
public sealed class DiamondCollider : Collider
{
    protected override bool Covers(Vector2 point) => Math.Abs(point.X) + Math.Abs(point.Y) <= 1;
}
