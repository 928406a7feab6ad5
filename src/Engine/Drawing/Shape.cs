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
public sealed class ClipArea : BoxShape
{
    /// <summary>
    /// Which way, and how far in the object's own units, lies what is to move into the area next, as a list's rows
    /// beyond its edge in the way it scrolls: what is drawn over the area moved so is painted ahead, so that the frame
    /// in which it comes in finds its pictures at hand. Nothing by default.
    /// </summary>
    public Vector2 Ahead { get; set; }

    /// <summary>The area moved by <see cref="Ahead"/>, in screen pixels; of no size where nothing lies ahead.</summary>
    public Rect AheadScreenArea => Ahead == Vector2.Zero
        ? default
        : Rect.Around(Center + Ahead, Size).Transformed(Owner.World.Matrix)
            .Transformed(Stage.Camera.ToScreen(Owner.Layer));
}

/// <summary>An unseen area that limits the renderers of its own pass that ask for <see cref="Masking"/>.</summary>
public sealed class Mask : BoxShape;
