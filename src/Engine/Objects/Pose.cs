namespace Wendra.Engine.Objects;

/// <summary>
/// Position, turn (degrees, anticlockwise) and scale. Composing poses never shears, so a turned child of a stretched
/// quad keeps its shape. Depth is only added up, in double precision, so tiny steps survive re-parenting.
/// </summary>
public readonly record struct Pose(Vector2 Position, double Depth, float Rotation, Vector2 Scale)
{
    public static readonly Pose Identity = new(Vector2.Zero, 0, 0, Vector2.One);

    public Matrix3x2 Matrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    /// <summary>A mirrored parent turns its children the other way.</summary>
    private float Handedness => Scale.X * Scale.Y < 0 ? -1 : 1;

    public static Vector2 Turn(Vector2 vector, float degrees) =>
        degrees == 0 ? vector : Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public Vector2 ToWorld(Vector2 local) => Position + Turn(local * Scale, Rotation);

    public Vector2 ToLocal(Vector2 world) => Divide(Turn(world - Position, -Rotation), Scale);

    public Pose ToWorld(in Pose local) =>
        new(ToWorld(local.Position), Depth + local.Depth, Rotation + local.Rotation * Handedness, Scale * local.Scale);

    public Pose ToLocal(in Pose world) => new(
        ToLocal(world.Position),
        world.Depth - Depth,
        (world.Rotation - Rotation) * Handedness,
        Divide(world.Scale, Scale));

    private static Vector2 Divide(Vector2 a, Vector2 b) => new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y);
}
