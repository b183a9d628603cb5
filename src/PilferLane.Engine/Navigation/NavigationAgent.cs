using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Navigation;

/// <summary>Walks its object over the scene's <see cref="NavigationSurface"/> to wherever it is sent.</summary>
public sealed class NavigationAgent : SceneComponent
{
    private const float SameDestination = 0.1f;
    private const float ArrivalTolerance = 0.02f;
    private const float ReplanSeconds = 0.3f;
    private const float PatienceSeconds = 0.7f;
    private const float Headway = 0.5f;
    private const float SlowestTurningSpeed = 0.1f;

    private readonly Route route = new();
    private Footing? footing;
    private Progress progress;
    private Vector2 steering;
    private float sincePlan;
    private float sinceHeadway;
    private float distanceAtHeadway;
    private int crowdMember;

    private enum Progress
    {
        Idle,
        Pending,
        Walking,
        Arrived,
    }

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the object turns to face the way it goes, in degrees a second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How near the end of its path counts as there.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The room that walking agents leave this one.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>Where it was last sent, whether or not it can get there.</summary>
    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// True from a new destination, or a change of the obstacles, until the path is planned in that frame.
    /// </summary>
    public bool IsPathPending => progress == Progress.Pending;

    /// <summary>Whether it has somewhere to go and is not there yet.</summary>
    public bool HasPath => progress is Progress.Pending or Progress.Walking;

    /// <summary>What is left of the path: infinite while it is pending, 0 without one.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>
    /// Sets off for a point, or for the nearest place to it that can be reached. Ignored while disabled.
    /// </summary>
    public void WalkTo(Vector3 destination)
    {
        if (!IsRunning)
            return;

        bool isKnown = progress != Progress.Idle && Vector3.Distance(destination, Destination) < SameDestination;
        if (isKnown)
            return;

        Destination = destination;
        AwaitPlan();
    }

    /// <summary>
    /// Whether it could walk from where it stands to the ground nearest a point, through the doorways as they are now.
    /// Without ground under it, as while disabled, it can't.
    /// </summary>
    public bool CanReach(Vector3 point)
    {
        if (!IsRunning || Host.Navigation.Ground is not { } ground)
            return false;

        // A doorway that has just closed under it leaves it wherever the nearest open ground is.
        var here = footing ?? ground.Nearest(Transform.Position);
        return here != null && ground.Nearest(point) is { } there && ground.AreJoined(here.Value.Area, there.Area);
    }

    /// <summary>Forgets the destination and stops on the spot.</summary>
    public void ClearPath()
    {
        (progress, RemainingDistance) = (Progress.Idle, 0);
        (steering, Velocity) = (Vector2.Zero, Vector3.Zero);
    }

    /// <summary>
    /// Puts the object on the open ground nearest to a point, however far that is, and clears the path.
    /// </summary>
    public void Warp(Vector3 position)
    {
        ClearPath();
        footing = Host.Navigation.Ground?.Nearest(position);
        Transform.Position = footing?.Position ?? position;
    }

    /// <summary>The ground was replaced, or a doorway opened or closed, perhaps the one it stands in.</summary>
    internal void OnGroundChanged(bool isNewMap)
    {
        if (isNewMap || (footing is { } here && !Host.Navigation.Ground!.IsOpen(here.Area)))
            footing = null;
        if (progress != Progress.Idle)
            AwaitPlan();
    }

    internal void JoinCrowd(WalkableGround ground, Crowd crowd)
    {
        // Someone who moves the object by hand moves the agent.
        const float Nudge = 1e-3f;
        if (footing is not { } here || Vector3.DistanceSquared(here.Position, Transform.Position) > Nudge * Nudge)
        {
            footing = ground.Nearest(Transform.Position);
            Transform.Position = footing?.Position ?? Transform.Position;
            if (progress != Progress.Idle)
                AwaitPlan();
        }

        crowdMember = crowd.Add(Transform.Position, Velocity.FromAbove(), Radius);
    }

    internal void Advance(WalkableGround ground, Crowd crowd, float delta)
    {
        if (footing is not { } here || (!HasPath && Velocity == Vector3.Zero))
            return;

        if (progress == Progress.Pending)
        {
            route.Plan(ground, here, Destination);
            (progress, sincePlan) = (Progress.Walking, 0);
            Measure(ground, here);
            (distanceAtHeadway, sinceHeadway) = (RemainingDistance, 0);
        }

        if (delta <= 0)
            return;

        var wanted = progress == Progress.Walking ? WantedVelocity(here, crowd, delta) : Vector2.Zero;
        steering += (wanted - steering).Limited(Acceleration * delta);
        Move(ground, here, delta);
    }

    protected override void OnEnable()
    {
        footing = null;
        Host.Navigation.Add(this);
    }

    protected override void OnDisable()
    {
        ClearPath();
        Host.Navigation.Remove(this);
    }

    private void AwaitPlan() => (progress, RemainingDistance) = (Progress.Pending, float.PositiveInfinity);

    private Vector2 WantedVelocity(Footing here, Crowd crowd, float delta)
    {
        var heading = (route.NextCorner - here.Position).Flat().Direction().FromAbove();
        float toGo = RemainingDistance - StoppingDistance;

        // Slow enough to stop in what is left, and never so fast that one frame overshoots it.
        float speed = MathF.Min(Speed, MathF.Min(MathF.Sqrt(Acceleration * toGo), toGo / delta));

        // Where swerving gets it nowhere, as between a bystander and a wall, it squeezes through.
        if (sinceHeadway > PatienceSeconds)
            return heading * speed;

        // The last stretch is walked straight, or an agent would circle someone who stands on its goal.
        var swerved = heading + crowd.Swerve(crowdMember, heading, speed) * MathF.Min(toGo, 1);
        return swerved.Limited(1) * speed;
    }

    private void Move(WalkableGround ground, Footing from, float delta)
    {
        var to = from;
        bool metWall = ground.Slide(ref to, steering * delta);
        footing = to;
        Transform.Position = to.Position;
        Velocity = (to.Position - from.Position) / delta;
        FaceSteering(delta);
        if (progress != Progress.Walking)
            return;

        sincePlan += delta;
        sinceHeadway += delta;
        if (metWall && sincePlan > ReplanSeconds)
        {
            // Swerving or momentum took it off its line.
            route.Plan(ground, to, Destination);
            sincePlan = 0;
        }

        Measure(ground, to);
        if (RemainingDistance < distanceAtHeadway - Headway)
            (distanceAtHeadway, sinceHeadway) = (RemainingDistance, 0);
    }

    private void Measure(WalkableGround ground, Footing here)
    {
        route.SkipPassedCorners(ground, here);
        RemainingDistance = route.LengthFrom(here);
        if (RemainingDistance <= StoppingDistance + ArrivalTolerance)
            (progress, RemainingDistance) = (Progress.Arrived, MathF.Min(RemainingDistance, StoppingDistance));
    }

    private void FaceSteering(float delta)
    {
        if (steering.Length() < SlowestTurningSpeed)
            return;

        // Most agents have next to nothing to turn, and are spared the angles.
        var (forward, heading) = (Transform.Forward, steering.AtHeight(0).Direction());
        if (Vector3.Distance(forward, heading) < float.DegreesToRadians(AngularSpeed * delta) / 2)
        {
            Transform.Rotation = Rotations.Heading(heading);
            return;
        }

        float yaw = Rotations.YawOf(forward);
        float turn = MathF.IEEERemainder(Rotations.YawOf(heading) - yaw, 360);
        Transform.Rotation = Rotations.FromYaw(Maths.StepToward(yaw, yaw + turn, AngularSpeed * delta));
    }
}
