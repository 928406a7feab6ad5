namespace Wendra.Engine.Objects;

public sealed partial class SceneObject
{
    private Pose local = Pose.Identity;
    private Pose world;
    private bool worldIsKnown;

    public Pose Local
    {
        get => local;
        set
        {
            local = value;
            Invalidate();
        }
    }

    public Pose World
    {
        get
        {
            if (!worldIsKnown)
            {
                world = Parent?.World.ToWorld(local) ?? local;
                worldIsKnown = true;
            }

            return world;
        }
        set => Local = Parent?.World.ToLocal(value) ?? value;
    }

    /// <summary>The world position. A smaller z is nearer.</summary>
    public Vector3 Position
    {
        get => new(World.Position, (float)World.Depth);
        set => MoveTo(value.XY(), value.Z);
    }

    public Vector3 LocalPosition
    {
        get => new(local.Position, (float)local.Depth);
        set => Local = local with { Position = value.XY(), Depth = value.Z };
    }

    /// <summary>The local scale. Negative values mirror.</summary>
    public Vector2 Scale
    {
        get => local.Scale;
        set => Local = local with { Scale = value };
    }

    /// <summary>The local turn in degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => local.Rotation;
        set => Local = local with { Rotation = value };
    }

    /// <summary>Moves to a world point, keeping the depth.</summary>
    public void MoveTo(Vector2 point) => MoveTo(point, World.Depth);

    /// <summary>Moves by world units along the object's own axes: its turn applies, its scale does not.</summary>
    public void Translate(float x, float y, float z = 0) =>
        MoveTo(World.Position + Pose.Turn(new Vector2(x, y), World.Rotation), World.Depth + z);

    public void Translate(Vector2 offset) => Translate(offset.X, offset.Y);

    private void MoveTo(Vector2 point, double depth)
    {
        var parent = Parent?.World ?? Pose.Identity;
        Local = local with { Position = parent.ToLocal(point), Depth = depth - parent.Depth };
    }

    private void Invalidate()
    {
        if (!worldIsKnown)
            return;
        worldIsKnown = false;
        foreach (var child in children)
            child.Invalidate();
    }
}
