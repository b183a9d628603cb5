using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Bench.Sim;

/// <summary>
/// The yardstick: 8 ragdolls of 11 bodies tumbling on a floor, in the physics library alone, with its default settings
/// and on one thread, at the game's own number of steps a frame. As in the game, limbs meet the ground but not each
/// other.
/// </summary>
internal sealed class BareRagdolls : IBroadPhaseFilter, IDisposable
{
    private const int Ragdolls = 8;
    private const float Spacing = 4;
    private const float LimbRadius = 0.1f;
    private const float SwingDegrees = 60;
    private const int StepsPerToss = 75;
    private const float TossSpeed = 3;

    private readonly World world = new() { AllowDeactivation = false };
    private readonly List<RigidBody> bodies = [];
    private readonly Random random = new(1);
    private int steps;

    public BareRagdolls()
    {
        world.BroadPhaseFilter = this;
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(1000, 2, 1000));
        floor.Position = -Vector3.UnitY;
        floor.MotionType = MotionType.Static;
        for (int i = 0; i < Ragdolls; i++)
            AddRagdoll(Vector3.UnitZ * Spacing * i);
    }

    /// <summary>The milliseconds of the steps that the game takes in so many frames, as many as it takes.</summary>
    public double TimeFrames(int frames)
    {
        int steps = (int)Math.Round(frames * HeadlessHost.FrameSeconds / GameTime.PhysicsStep);
        return Enumerable.Range(0, steps).Sum(_ => TimeStep());
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => proxyA is BoxShape || proxyB is BoxShape;

    public void Dispose() => world.Dispose();

    private double TimeStep()
    {
        if (steps++ % StepsPerToss == 0)
            Toss();

        long start = Stopwatch.GetTimestamp();
        world.Step(GameTime.PhysicsStep, multiThread: false);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Toss()
    {
        foreach (var body in bodies)
            body.Velocity = TossSpeed * new Vector3(2 * random.NextSingle() - 1, 1, 2 * random.NextSingle() - 1);
    }

    private void AddRagdoll(Vector3 feet)
    {
        var hips = Add(null, x: 0, from: 0.62f, to: 0.92f);
        var spine = Add(hips, 0, 0.92f, 1.32f);
        Add(spine, 0, 1.32f, 1.8f);
        foreach (int side in (int[])[-1, 1])
        {
            Add(Add(spine, 0.31f * side, 1.24f, 0.98f), 0.31f * side, 0.98f, 0.68f);
            Add(Add(hips, 0.13f * side, 0.72f, 0.38f), 0.13f * side, 0.38f, 0.02f);
        }

        // An upright capsule between two heights, pinned to its parent at the first.
        RigidBody Add(RigidBody? parent, float x, float from, float to)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new CapsuleShape(LimbRadius, MathF.Abs(to - from) - 2 * LimbRadius));
            body.Position = feet + new Vector3(x, (from + to) / 2, 0);
            bodies.Add(body);
            if (parent == null)
                return body;

            world.CreateConstraint<BallSocket>(parent, body).Initialize(feet + new Vector3(x, from, 0));
            world.CreateConstraint<ConeLimit>(parent, body)
                .Initialize(Vector3.UnitY, AngularLimit.FromDegree(0, SwingDegrees));
            return body;
        }
    }
}
