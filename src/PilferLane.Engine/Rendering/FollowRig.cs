using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Rendering;

/// <summary>
/// Carries its object, usually the camera, behind a target and heading as the target does. It reaches its place by
/// casts that start at the target, so it never enters a wall or a ceiling and always has the target in sight.
/// </summary>
public sealed class FollowRig : SceneComponent
{
    /// <summary>A target that gets this far ahead has been put somewhere else, and the rig jumps after it.</summary>
    private const float TeleportDistance = 5;

    private const float SteepestPitch = 80;
    private const float ClimbStep = 4;
    private const float ClimbTime = 0.15f;

    private Vector3? trailing;
    private float climb;
    private float climbVelocity;
    private float pulledIn;
    private float pullVelocity;

    /// <summary>Must lie in the open, such as inside a character's capsule.</summary>
    public required Transform Target { get; init; }

    public required LayerMask Obstacles { get; init; }

    public float CameraDistance { get; set; } = 5;

    /// <summary>How far above the target the point lies that the rig orbits and looks at.</summary>
    public float Lift { get; init; }

    /// <summary>The room kept around the camera; it must hold the corners of the near plane.</summary>
    public float Clearance { get; init; } = 0.3f;

    /// <summary>With less room than this behind it, the camera climbs and looks down rather than come closer.</summary>
    public float NearestView { get; init; }

    /// <summary>The seconds by which the rig trails its target along each axis.</summary>
    public Vector3 Lag { get; init; } = new(0.05f, 0.14f, 0.05f);

    /// <summary>About how long the camera takes to move out again once an obstacle has gone.</summary>
    public float ReturnTime { get; init; } = 0.3f;

    /// <summary>Whoever turns the target calls this afterwards, so that the view is never a frame late.</summary>
    public void Follow()
    {
        var toPivot = Trail(Target.Position) + Vector3.UnitY * Lift - Target.Position;
        var pivot = Target.Position + toPivot.Direction() * Room(Target.Position, toPivot.Direction(), toPivot.Length());

        climb = Maths.SmoothToward(climb, WantedClimb(pivot), ref climbVelocity, ClimbTime, GameTime.Delta);
        var rotation = Climbed(climb);

        // In at once, out gently: passing a post must not make the view pump.
        var back = rotation.Rotate(-Vector3.UnitZ);
        float needed = CameraDistance - Room(pivot, back, CameraDistance);
        if (needed >= pulledIn)
            (pulledIn, pullVelocity) = (needed, 0);
        else
            pulledIn = Maths.SmoothToward(pulledIn, needed, ref pullVelocity, ReturnTime, GameTime.Delta);

        Transform.Position = pivot + back * MathF.Max(0, CameraDistance - MathF.Max(pulledIn, needed));
        Transform.Rotation = rotation;
    }

    /// <summary>The least extra pitch that gives room enough, or else the one that gives the most.</summary>
    private float WantedClimb(Vector3 pivot)
    {
        float enough = MathF.Min(NearestView, CameraDistance);
        float highest = HighestClimb();
        (float Climb, float Room) best = (0, 0);
        for (float degrees = 0; degrees <= highest && best.Room < enough; degrees += ClimbStep)
        {
            float room = Room(pivot, Climbed(degrees).Rotate(-Vector3.UnitZ), enough);
            if (room > best.Room)
                best = (degrees, room);
        }

        return best.Climb;
    }

    private float HighestClimb()
    {
        float pitch = float.RadiansToDegrees(MathF.Atan2(-Target.Forward.Y, Target.Forward.Flat().Length()));
        return MathF.Max(0, SteepestPitch - pitch);
    }

    /// <summary>Never past the vertical, where the view would turn over and the controls with it.</summary>
    private Quaternion Climbed(float degrees) =>
        Target.Rotation * Rotations.FromAngles(MathF.Min(degrees, HighestClimb()), 0);

    private Vector3 Trail(Vector3 target)
    {
        var behind = (trailing ?? target) - target;
        var kept = Vector3.Exp(new Vector3(-GameTime.Delta) / Vector3.Max(Lag, new Vector3(1e-4f)));
        trailing = behind.Length() > TeleportDistance ? target : target + behind * kept;
        return trailing.Value;
    }

    private float Room(Vector3 origin, Vector3 direction, float wanted) =>
        Host.Physics.SphereCast(origin, Clearance, direction, wanted, Obstacles, out var hit) ? hit.Distance : wanted;
}
