using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>A box that turns and scales with its object. A ramp is a tilted one.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; init; } = Vector3.One;

    public Vector3 WorldCenter => Shape.Center;

    public Quaternion WorldRotation => Shape.Rotation;

    public Vector3 WorldHalfSize => Shape.HalfSize;

    /// <summary>The boxes that are solid once the root is active, so that ground can be baked before it is.</summary>
    public static List<BoxCollider> SolidsUnder(SceneObject root) =>
        root.GetAllInChildren<BoxCollider>().FindAll(box => box is { Enabled: true, IsTrigger: false });

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) => (Size * scale / 2, 0);
}
