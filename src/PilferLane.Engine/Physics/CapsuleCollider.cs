namespace PilferLane.Engine.Physics;

/// <summary>
/// A capsule along its object's y axis. A solid one is a character, which triggers notice along with the rigid
/// bodies below it.
/// </summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; init; } = 2;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return (new Vector3(0, MathF.Max(0, Height * scale.Y / 2 - radius), 0), radius);
    }
}
