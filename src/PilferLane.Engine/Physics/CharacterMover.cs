namespace PilferLane.Engine.Physics;

/// <summary>
/// An upright capsule that goes where it is told as far as the solids allow: it slides along walls and climbs ramps
/// and low steps. Setting its object's position puts it there without a test.
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    private const int MaxSlides = 6;
    private const float Negligible = 1e-5f;

    /// <summary>Overlaps no deeper than this are left alone, so that a standing character stands quite still.</summary>
    private const float AllowedOverlap = 0.002f;

    private readonly List<Collider> obstacles = [];
    private ConvexShape capsule;

    /// <summary>Must be less than the radius: steps are climbed by rolling over their edge.</summary>
    public float StepHeight { get; init; } = 0.25f;

    /// <summary>The steepest ground that can be stood on, in degrees.</summary>
    public float SlopeLimit { get; init; } = 45;

    /// <summary>Whether the last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    private float FeetHeight => capsule.Center.Y - capsule.HalfSize.Y - capsule.Radius;

    /// <summary>Moves sideways, then up or down. A disabled mover stays where it is.</summary>
    /// <param name="snapDistance">Ground this far below the end of the move is stepped down onto.</param>
    public void Move(Vector3 displacement, float snapDistance = 0)
    {
        if (!IsRunning || displacement == Vector3.Zero)
            return;

        capsule = Shape;
        float reach = 2 * displacement.Length() + StepHeight + snapDistance + Radius;
        Host.Physics.FindSolids(capsule.Bounds(reach), Host.Physics.Layers.CollidingWith(Object.Layer), obstacles);
        obstacles.Remove(this);

        LeaveScenery();
        Walk(displacement.Flat());
        IsGrounded = RiseOrFall(displacement.Y) || SnapDown(snapDistance);
        if (capsule.Center != Shape.Center)
            Transform.Position += capsule.Center - Shape.Center;
    }

    /// <summary>
    /// A door may have closed on the capsule. Other characters never push, or they could push it into walls.
    /// </summary>
    private void LeaveScenery()
    {
        foreach (var obstacle in obstacles)
        {
            if (obstacle is CapsuleCollider)
                continue;

            var contact = capsule.ContactWith(obstacle.Shape);
            if (contact.Gap < -AllowedOverlap)
                capsule = capsule.Moved(contact.Normal * -contact.Gap);
        }
    }

    private void Walk(Vector3 wanted)
    {
        var left = wanted;
        for (int i = 0; i < MaxSlides && Vector3.Dot(left, wanted) > 0 && Advance(ref left, out var hit); i++)
        {
            if (IsFooting(hit))
            {
                // Rising first keeps the full pace uphill. A step needs no more rise than its own height.
                float rise = -Vector3.Dot(left, hit.Normal) / hit.Normal.Y;
                var lift = Vector3.UnitY * (IsLevel(hit.Normal) ? rise : MathF.Min(rise, hit.Point.Y - FeetHeight));
                Advance(ref lift, out _);
            }
            else
            {
                // Treating a steep slope as an upright wall keeps the slide from climbing it.
                left = AlongSurface(left, hit.Normal.Flat().Direction());
            }
        }
    }

    /// <summary>True when the move ends on ground.</summary>
    private bool RiseOrFall(float height)
    {
        var left = Vector3.UnitY * height;
        for (int i = 0; i < MaxSlides && left.Y * height > 0 && Advance(ref left, out var hit); i++)
        {
            if (height < 0 && IsFooting(hit))
                return true;

            left = AlongSurface(left, hit.Normal);
        }

        return false;
    }

    private bool SnapDown(float distance)
    {
        if (distance <= 0
            || !PhysicsWorld.Sweep(capsule, -Vector3.UnitY, distance, obstacles, out var hit)
            || !IsFooting(hit, drop: hit.Distance))
        {
            return false;
        }

        capsule = capsule.Moved(-Vector3.UnitY * hit.Distance);
        return true;
    }

    /// <summary>
    /// Moves up to the first obstacle, if there is one, and leaves the rest of the way in the argument.
    /// </summary>
    private bool Advance(ref Vector3 way, out CastHit hit)
    {
        hit = default;
        float length = way.Length();
        if (length < Negligible)
            return false;

        bool isBlocked = PhysicsWorld.Sweep(capsule, way / length, length, obstacles, out hit);
        var travelled = isBlocked ? way * (hit.Distance / length) : way;
        capsule = capsule.Moved(travelled);
        way -= travelled;
        return isBlocked;
    }

    /// <summary>Level enough ground, or the rim of such ground no higher than a step. Never someone's head.</summary>
    private bool IsFooting(in CastHit hit, float drop = 0)
    {
        if (hit.Collider is CapsuleCollider)
            return false;

        bool isLow = hit.Point.Y - (FeetHeight - drop) <= StepHeight + AllowedOverlap;
        return IsLevel(hit.Normal) || (isLow && hit.Normal.Y > 0 && IsLevel(hit.Collider.Shape.TopFaceAt(hit.Point)));
    }

    private bool IsLevel(Vector3 normal) => normal.Y >= MathF.Cos(float.DegreesToRadians(SlopeLimit));

    private static Vector3 AlongSurface(Vector3 way, Vector3 normal) => way - normal * Vector3.Dot(way, normal);
}
