using Jitter2.Collision;
using Jitter2.LinearMath;

namespace PilferLane.Engine.Physics;

/// <summary>
/// A box, sphere or capsule in world space: a core (a box, a point or a line) with a radius around it. Measuring
/// between cores keeps normals exact for shapes that touch or slightly overlap, which is how characters stand.
/// </summary>
internal readonly record struct ConvexShape(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const float Tolerance = 1e-4f;
    private const int MaxSweepSteps = 16;

    public static ConvexShape Sphere(Vector3 center, float radius) =>
        new(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>The smallest axis-aligned box around the shape, widened by a margin.</summary>
    public (Vector3 Min, Vector3 Max) Bounds(float margin = 0)
    {
        var extent = Rotation.ReachOf(HalfSize) + new Vector3(Radius + margin);
        return (Center - extent, Center + extent);
    }

    public ConvexShape Moved(Vector3 offset) => this with { Center = Center + offset };

    public bool Overlaps(in ConvexShape other) =>
        !TryNearestCorePoints(other, out var mine, out var theirs)
        || Vector3.Distance(mine, theirs) <= Radius + other.Radius;

    public Contact ContactWith(in ConvexShape other)
    {
        float radii = Radius + other.Radius;
        if (TryNearestCorePoints(other, out var mine, out var theirs))
        {
            float distance = Vector3.Distance(mine, theirs);
            var normal = (mine - theirs) / distance;
            return new Contact(theirs + normal * other.Radius, normal, distance - radii);
        }

        bool found = NarrowPhase.Collision(
            new Core(HalfSize), new Core(other.HalfSize), Rotation, other.Rotation, Center, other.Center,
            out _, out var point, out var inward, out float depth);
        return found && inward.LengthSquared() > 0.5f
            ? new Contact(point, -(Vector3)inward, -depth - radii)
            : new Contact(Center, Vector3.UnitY, -radii);
    }

    /// <summary>
    /// How far this shape gets along a unit direction before it meets the other. Shapes that already touch meet at
    /// distance 0, but only when the move takes them further into each other.
    /// </summary>
    public bool Sweep(Vector3 direction, float reach, in ConvexShape other, out float distance, out Contact contact)
    {
        distance = 0;
        for (int step = 1; ; step++)
        {
            contact = Moved(direction * distance).ContactWith(other);
            float approach = -Vector3.Dot(direction, contact.Normal);
            if (approach < 10 * Tolerance)
                return false;
            if (contact.Gap < Tolerance || step == MaxSweepSteps)
                return true;

            // Both are convex, so nothing can be hit before the plane through the nearest point.
            distance += contact.Gap / approach;
            if (distance > reach)
                return false;
        }
    }

    /// <summary>The normal of a box's most upward face if the point is on that face or its rim, else zero.</summary>
    public Vector3 TopFaceAt(Vector3 point)
    {
        if (Radius > 0)
            return Vector3.Zero;

        var inverse = Quaternion.Conjugate(Rotation);
        var up = inverse.Rotate(Vector3.UnitY);
        var lean = Vector3.Abs(up);
        var axis = lean.Y >= MathF.Max(lean.X, lean.Z) ? Vector3.UnitY
            : lean.X > lean.Z ? Vector3.UnitX
            : Vector3.UnitZ;
        var face = axis * MathF.Sign(Vector3.Dot(up, axis));
        float depth = Vector3.Dot(HalfSize, axis) - Vector3.Dot(inverse.Rotate(point - Center), face);
        return depth < 10 * Tolerance ? Rotation.Rotate(face) : Vector3.Zero;
    }

    private bool TryNearestCorePoints(in ConvexShape other, out Vector3 mine, out Vector3 theirs)
    {
        mine = theirs = Center;
        if (HalfSize != Vector3.Zero)
        {
            if (!NarrowPhase.Distance(
                    new Core(HalfSize), new Core(other.HalfSize), Rotation, other.Rotation, Center, other.Center,
                    out var point, out _, out _, out _))
            {
                return false;
            }

            mine = point;
        }

        // Projecting removes the search's rounding error, which on a ground slab would tilt the normal.
        theirs = other.NearestCorePoint(mine);
        return Vector3.DistanceSquared(mine, theirs) > Tolerance * Tolerance;
    }

    private Vector3 NearestCorePoint(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation).Rotate(point - Center);
        return point + Rotation.Rotate(Vector3.Clamp(local, -HalfSize, HalfSize) - local);
    }

    /// <summary>A box that may be flat along any axis.</summary>
    private readonly struct Core(Vector3 halfSize) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) =>
            result = Vector3.CopySign(halfSize, direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
