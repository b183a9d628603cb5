namespace PilferLane.Engine.Navigation;

/// <summary>
/// A stretch of an area's edge that leads into another area. Left and right are as seen when leaving.
/// </summary>
internal readonly record struct Portal(Side Side, int To, Vector2 Left, Vector2 Right)
{
    private const float Tolerance = 1e-3f;

    public bool Contains(Vector2 spot) => Vector2.DistanceSquared(spot, Nearest(spot)) < Tolerance * Tolerance;

    /// <summary>The spot on the portal that makes the way from one spot to another shortest.</summary>
    public Vector2 BestCrossing(Vector2 from, Vector2 to)
    {
        int axis = Side is Side.East or Side.West ? 0 : 1;
        float before = MathF.Abs(Left[axis] - from[axis]);
        float after = MathF.Abs(to[axis] - Left[axis]);
        return Nearest(Vector2.Lerp(from, to, before / (before + after + Tolerance)));
    }

    /// <summary>The portal with a little taken off both ends, but never more than half of it in all.</summary>
    public Portal Narrowed(float margin)
    {
        var inset = ((Right - Left) / 4).Limited(margin);
        return this with { Left = Left + inset, Right = Right - inset };
    }

    private Vector2 Nearest(Vector2 spot) => Vector2.Clamp(spot, Vector2.Min(Left, Right), Vector2.Max(Left, Right));
}
