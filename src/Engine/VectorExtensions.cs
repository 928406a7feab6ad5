namespace Wendra.Engine;

/// <summary>Between points of the plane and points with a depth.</summary>
public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);
}
