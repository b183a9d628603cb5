namespace PilferLane.Engine.Navigation;

/// <summary>Navigation mostly works on the ground seen from above, where a vector's Y is the world's z.</summary>
internal static class GroundPlane
{
    public static Vector2 FromAbove(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 spot, float height) => new(spot.X, height, spot.Y);

    /// <summary>Positive when <paramref name="other"/> points to the left of <paramref name="direction"/>.</summary>
    public static float Cross(Vector2 direction, Vector2 other) => direction.X * other.Y - direction.Y * other.X;

    public static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    public static Vector2 Limited(this Vector2 vector, float maxLength)
    {
        float length = vector.Length();
        return length > maxLength ? vector * (maxLength / length) : vector;
    }
}
