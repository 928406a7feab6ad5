namespace Wendra.Engine.Objects;

public sealed partial class SceneObject
{
    private Pose _local = Pose.Identity;
    private Pose _world;
    private bool _worldIsKnown;

    public Pose Local
    {
        get => _local;
        set
        {
            _local = value;
            Invalidate();
        }
    }

    public Pose World
    {
        get
        {
            if (!_worldIsKnown)
            {
                _world = Parent?.World.ToWorld(_local) ?? _local;
                _worldIsKnown = true;
            }

            return _world;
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
        get => new(_local.Position, (float)_local.Depth);
        set => Local = _local with { Position = value.XY(), Depth = value.Z };
    }

    /// <summary>The local scale. Negative values mirror.</summary>
    public Vector2 Scale
    {
        get => _local.Scale;
        set => Local = _local with { Scale = value };
    }

    /// <summary>The local turn in degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => _local.Rotation;
        set => Local = _local with { Rotation = value };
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
        Local = _local with { Position = parent.ToLocal(point), Depth = depth - parent.Depth };
    }

    private void Invalidate()
    {
        if (!_worldIsKnown)
            return;
        _worldIsKnown = false;
        foreach (var child in _children)
            child.Invalidate();
    }
}
