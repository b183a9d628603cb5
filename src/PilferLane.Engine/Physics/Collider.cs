using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>
/// A volume that follows its object. A trigger only reports the characters that come and go; a solid capsule is such
/// a character, and so is the loose rigid body of one; a solid box is scenery.
/// </summary>
public abstract class Collider : SceneComponent
{
    private ConvexShape shape;
    private Vector3 min;
    private Vector3 max;
    private int poseVersion = -1;

    /// <summary>The middle of the volume in the object's own space.</summary>
    public Vector3 Center { get; init; }

    public bool IsTrigger { get; init; }

    /// <summary>Rises in the order in which colliders were enabled, and gives queries their order.</summary>
    internal long Serial { get; set; }

    internal ref readonly ConvexShape Shape
    {
        get
        {
            FollowTransform();
            return ref shape;
        }
    }

    internal (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            FollowTransform();
            return (min, max);
        }
    }

    /// <summary>The cheap test that comes before the exact one.</summary>
    internal bool MayReach((Vector3 Min, Vector3 Max) region)
    {
        FollowTransform();
        return Vector3.LessThanOrEqualAll(min, region.Max) && Vector3.LessThanOrEqualAll(region.Min, max);
    }

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable() => Host.Physics.Remove(this);

    /// <summary>The half size of the volume's core and the radius around it, at a scale.</summary>
    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);

    /// <summary>Has the volume measured again before it is next used, after a change of its own size.</summary>
    private protected void Remeasure() => poseVersion = -1;

    private void FollowTransform()
    {
        if (poseVersion != Transform.Version)
            ReadPose();
    }

    private void ReadPose()
    {
        poseVersion = Transform.Version;
        var (halfSize, radius) = Measure(Vector3.Abs(Transform.Scale));
        shape = new ConvexShape(Transform.ToWorld(Center), Transform.Rotation, halfSize, radius);
        (min, max) = shape.Bounds();
    }
}
