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

    /// <summary>The room that the steepest view needs behind the pivot.</summary>
    private const float BackRoom = 0.6f;

    /// <summary>The point that must stay in sight lies this share of the lift below the pivot.</summary>
    private const float BodyDepth = 0.55f;
    /// <summary>The room kept around the camera; it must hold the corners of the near plane.</summary>
    private const float Clearance = 0.3f;

    private const float SteepestPitch = 80;
    private const float ClimbStep = 4;
    private const float ClimbTime = 0.15f;

    /// <summary>The rig gives way to what will be in the way this many seconds on, to soften the cut.</summary>
    private const float Foresight = 0.3f;
    private const float GiveWayTime = 0.12f;
    private const float ReturnTime = 0.35f;

    /// <summary>The seconds by which the rig trails its target along each axis; a jump moves the view least.</summary>
    private static readonly Vector3 Lag = new(0.05f, 0.14f, 0.05f);

    private Vector3? trailing;
    private Vector3 drift;
    private float climb;
    private float climbVelocity;
    private float pulledIn;
    private float pullVelocity;

    /// <summary>Must lie in the open, such as inside a character's capsule.</summary>
    public required Transform Target { get; init; }

    public required LayerMask Obstacles { get; init; }

    public float CameraDistance { get; set; } = 5;

    /// <summary>How far above the target the point lies that the rig orbits and looks at.</summary>
    public float Lift { get; set; }

    /// <summary>With less room than this behind it, the camera climbs and looks down rather than come closer.</summary>
    public float NearestView { get; init; }

    /// <summary>Whoever turns the target calls this afterwards, so that the view is never a frame late.</summary>
    public void Follow()
    {
        var pivot = OffTheWall(Reach(Target.Position, Trail() + Vector3.UnitY * Lift));
        var comingPivot = Reach(pivot, pivot + drift * Foresight);

        float wantedClimb = MathF.Max(ClimbFor(pivot), ClimbFor(comingPivot));
        climb = Maths.SmoothToward(climb, wantedClimb, ref climbVelocity, ClimbTime, GameTime.Delta);
        var rotation = Climbed(climb);
        var back = rotation.Rotate(-Vector3.UnitZ);

        float room = ViewRoom(pivot, back, CameraDistance);
        float comingRoom = MathF.Max(NearestView, ViewRoom(comingPivot, back, CameraDistance));
        PullIn(needed: CameraDistance - room, soonNeeded: CameraDistance - comingRoom);
        Transform.Position = pivot + back * MathF.Max(0, CameraDistance - pulledIn);
        Transform.Rotation = rotation;
    }

    private Vector3 Trail()
    {
        var last = trailing is { } place && Target.DistanceTo(place) < TeleportDistance ? place : Target.Position;
        var next = Vector3.Lerp(Target.Position, last, Vector3.Exp(new Vector3(-GameTime.Delta) / Lag));
        if (GameTime.Delta > 0)
            drift = (next - last).Flat() / GameTime.Delta;
        trailing = next;
        return next;
    }

    /// <summary>A target with its back to a wall is looked at from a little further forward.</summary>
    private Vector3 OffTheWall(Vector3 pivot)
    {
        var ahead = Target.Forward.Flat().Direction();
        return Reach(pivot, pivot + ahead * (BackRoom - Room(pivot, -ahead, BackRoom)));
    }

    /// <summary>In at once where it must be, but out gently: passing a post must not make the view pump.</summary>
    private void PullIn(float needed, float soonNeeded)
    {
        float wanted = MathF.Max(needed, soonNeeded);
        float time = wanted > pulledIn ? GiveWayTime : ReturnTime;
        pulledIn = Maths.SmoothToward(pulledIn, wanted, ref pullVelocity, time, GameTime.Delta);
        if (needed > pulledIn)
            (pulledIn, pullVelocity) = (needed, 0);
    }

    /// <summary>
    /// The least extra pitch that gives room enough, or else the one that gives the most. Room is measured out to the
    /// full distance, since a floor's edge that lets the body be seen from near may hide it from further off.
    /// </summary>
    private float ClimbFor(Vector3 pivot)
    {
        float enough = MathF.Min(NearestView, CameraDistance);
        float highest = HighestClimb();
        (float Climb, float Room) best = (0, 0);
        for (float degrees = 0; degrees <= highest && best.Room < enough; degrees += ClimbStep)
        {
            float room = ViewRoom(pivot, Climbed(degrees).Rotate(-Vector3.UnitZ), CameraDistance);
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

    /// <summary>As far from one point toward another as the obstacles allow.</summary>
    private Vector3 Reach(Vector3 from, Vector3 to)
    {
        var direction = (to - from).Direction();
        return from + direction * Room(from, direction, Vector3.Distance(from, to));
    }

    /// <summary>
    /// A wall that the camera could clear may still hide the body, and then it stays on the near side.
    /// </summary>
    private float ViewRoom(Vector3 pivot, Vector3 back, float wanted)
    {
        float room = Room(pivot, back, wanted);
        var body = Reach(pivot, pivot - Vector3.UnitY * (Lift * BodyDepth));
        var sight = pivot + back * room - body;
        return Host.Physics.SphereCast(body, Clearance, sight.Direction(), sight.Length(), Obstacles, out var hit)
            ? room * hit.Distance / sight.Length()
            : room;
    }

    private float Room(Vector3 origin, Vector3 direction, float wanted) =>
        Host.Physics.SphereCast(origin, Clearance, direction, wanted, Obstacles, out var hit) ? hit.Distance : wanted;
}
