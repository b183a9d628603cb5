using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace PilferLane.Engine.Physics;

/// <summary>
/// A capsule with mass along its object's y axis. While kinematic it goes wherever the object is put, and costs
/// nothing; once let go it falls, hits the scenery and moves the object. No query sees it. Let go, a body below a
/// character is a collider of its own to triggers, apart from the character's capsule: a rule that reads its object's
/// tag sees the character lying there, one that asks which character it is sees none.
/// </summary>
public sealed class RigidBody : Collider
{
    /// <summary>Whatever the impulse, no body outruns the solver's search for walls.</summary>
    public const float MaxSpeed = 16;

    private const float MaxSpin = 20;
    private const float Friction = 0.7f;

    /// <summary>
    /// A body that still moves this long after its last impulse is caught on something, and is put to rest.
    /// </summary>
    private const float LongestTumble = 5;

    private static readonly TimeSpan TimeToFallAsleep = TimeSpan.FromSeconds(0.25);
    private static readonly (float Spin, float Speed) RestingPace = (1.5f, 0.3f);

    private SolverBody? body;
    private float tumbleTime;
    private Vector3 lastCenter;
    private Quaternion lastRotation;

    public float Mass { get; init; } = 1;

    public float Radius { get; init; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; init; }

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Damping { get; init; }

    public float AngularDamping { get; init; }

    public BodyJoint? Joint { get; init; }

    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                body!.MotionType = MotionType.Static;
            else
                LetGo();
        }
    } = true;

    /// <summary>Zero, and not to be changed, while kinematic.</summary>
    public Vector3 Velocity
    {
        get => Loose?.Velocity ?? Vector3.Zero;
        set => Loose?.Velocity = value;
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Loose?.AngularVelocity ?? Vector3.Zero;
        set => Loose?.AngularVelocity = value;
    }

    public Vector3 WorldCenterOfMass => Transform.ToWorld(Center);

    private SolverBody? Loose => IsKinematic ? null : body;

    /// <summary>Changes the momentum at once. A kinematic body ignores it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        Velocity += impulse / Mass;
        tumbleTime = 0;
    }

    /// <summary>Tells whether the body needs the solver.</summary>
    internal bool PrepareStep()
    {
        (lastCenter, lastRotation) = (body!.Position, body.Orientation);

        // The solver decides a step ahead that a body will sleep. An impulse in between would stay frozen in it.
        bool needsWaking = !body.IsActive && tumbleTime < LongestTumble && Velocity.Length() > RestingPace.Speed;
        if (needsWaking)
            body.SetActivationState(true);

        bool isAwake = body.IsActive || needsWaking || tumbleTime == 0;
        tumbleTime += GameTime.PhysicsStep;
        if (isAwake && tumbleTime > LongestTumble)
            body.World.ForceSleepIsland(body.Island);

        if (Velocity.Length() > MaxSpeed)
            Velocity = Velocity.Direction() * MaxSpeed;
        if (AngularVelocity.Length() > MaxSpin)
            AngularVelocity = AngularVelocity.Direction() * MaxSpin;
        return isAwake;
    }

    internal void Pose(float stepShare)
    {
        var rotation = Quaternion.Normalize(Quaternion.Slerp(lastRotation, body!.Orientation, stepShare));
        Transform.Rotation = rotation;

        // The solver lets joints stretch a little under a hard blow; the model keeps its proportions.
        if (Joint == null)
            Transform.Position = Vector3.Lerp(lastCenter, body.Position, stepShare) - rotation.Rotate(Center);
    }

    /// <summary>The character that the body is a part of; a body without one sets off no trigger.</summary>
    internal Collider? Owner => Object.GetInParents<CapsuleCollider>() is { IsTrigger: false } owner ? owner : null;

    protected override void OnDisable()
    {
        IsKinematic = true;
        base.OnDisable();
    }

    // Unscaled, as the solver's body is.
    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) =>
        (Vector3.UnitY * MathF.Max(0, Height / 2 - Radius), Radius);

    protected override void OnDestroy()
    {
        if (body != null)
            Host.Physics.Simulation.RemoveBody(this, body);
        body = null;
    }

    private void LetGo()
    {
        var loose = body ?? Build();
        loose.MotionType = MotionType.Dynamic;
        loose.Position = lastCenter = WorldCenterOfMass;
        loose.Orientation = lastRotation = Quaternion.Normalize(Transform.Rotation);
        loose.SetActivationState(true);
        tumbleTime = 0;
        foreach (var constraint in loose.Constraints)
            constraint.ResetWarmStart();
    }

    private SolverBody Build()
    {
        var parent = Joint == null ? null : Transform.Parent?.Object.GetInParents<RigidBody>();
        if (parent is { body: null })
            parent.Build();

        body = Host.Physics.Simulation.AddBody(this);
        float length = Height - 2 * Radius;
        body.AddShape(length > 0 ? new CapsuleShape(Radius, length) : new SphereShape(Radius));
        body.SetMassInertia(Mass);
        body.Damping = (PerStep(Damping), PerStep(AngularDamping));
        body.Friction = Friction;
        body.DeactivationTime = TimeToFallAsleep;
        body.DeactivationThreshold = RestingPace;
        body.EnableCcd = true;
        body.MotionType = MotionType.Static;
        if (parent != null)
            PinTo(parent, body);
        body.Position = WorldCenterOfMass;
        body.Orientation = Quaternion.Normalize(Transform.Rotation);
        return body;
    }

    /// <summary>
    /// The solver takes limits from the pose that it finds, so the pair is put into the rest pose first.
    /// </summary>
    private void PinTo(RigidBody parent, SolverBody child)
    {
        var holder = parent.body!;
        var orientation = holder.Orientation;
        var pin = (Vector3)holder.Position - parent.Center + parent.Transform.ToLocal(Transform.Position);
        holder.Orientation = Quaternion.Identity;
        child.Position = pin + Center;
        holder.World.CreateConstraint<BallSocket>(holder, child).Initialize(pin);
        Joint!.Limit(holder, child);
        holder.Orientation = orientation;
    }

    private static float PerStep(float lossPerSecond) => 1 - MathF.Pow(1 - lossPerSecond, GameTime.PhysicsStep);
}
