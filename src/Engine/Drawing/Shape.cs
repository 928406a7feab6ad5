namespace Wendra.Engine.Drawing;

/// <summary>A component that covers an area of its object.</summary>
public abstract class Shape : Component
{
    /// <summary>The area in the object's own units.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The area in world units. It is valid at once, also while hidden.</summary>
    public Rect Bounds => LocalBounds.Transformed(Owner.World.Matrix);

    /// <summary>The area in screen pixels.</summary>
    public Rect ScreenArea => Bounds.Transformed(Stage.Camera.ToScreen(Owner.Layer));
}

/// <summary>A rectangle around the object's origin; by default the unit square, so that scale is size.</summary>
public abstract class BoxShape : Shape
{
    public Vector2 Center { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect LocalBounds => Rect.Around(Center, Size);
}

/// <summary>Confines the drawing and the touches of everything below its object.</summary>
public sealed class ClipArea : BoxShape;

/// <summary>An unseen area that limits the renderers of its own pass that ask for <see cref="Masking"/>.</summary>
public sealed class Mask : BoxShape;
