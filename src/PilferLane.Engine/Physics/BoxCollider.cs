using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>A box that turns and scales with its object. A ramp is a tilted one; a pillar is a rounded one.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>
    /// A trigger may change its size as it runs, and then tells of those whom its edge has passed; a solid box is
    /// measured once, by the bodies and the navigation that are made from it.
    /// </summary>
    /// <exception cref="InvalidOperationException">A running solid box is resized.</exception>
    public Vector3 Size
    {
        get;
        set
        {
            if (IsRunning && !IsTrigger)
                throw new InvalidOperationException($"The solid box of {Object.Name} can't change its size.");
            field = value;
            Remeasure();
        }
    } = Vector3.One;

    /// <summary>
    /// The radius to which every edge and corner is rounded, at most half the box's width and depth: a tall box rounded
    /// by half its width stops bodies as a round pillar does. The height may take less than twice this.
    /// </summary>
    public float Rounding { get; init; }

    public Vector3 WorldCenter => Shape.Center;

    public Quaternion WorldRotation => Shape.Rotation;

    /// <summary>Half the size of the box around the rounding, which is what navigation and rigid bodies see.</summary>
    public Vector3 WorldHalfSize => Shape.HalfSize + new Vector3(Shape.Radius);

    /// <summary>The boxes that are solid once the root is active, so that ground can be baked before it is.</summary>
    public static List<BoxCollider> SolidsUnder(SceneObject root) =>
        root.GetAllInChildren<BoxCollider>().FindAll(box => box is { Enabled: true, IsTrigger: false });

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale)
    {
        var half = Size * scale / 2;
        float radius = Math.Clamp(Rounding * MathF.Max(scale.X, scale.Z), 0, MathF.Min(half.X, half.Z));
        return (Vector3.Max(half - new Vector3(radius), Vector3.Zero), radius);
    }
}
