using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace PilferLane.Engine.Physics;

/// <summary>
/// The solver's world: the scenery as static bodies, and the rigid bodies that have been let go.
/// It is stepped only while one of those is loose and moving.
/// </summary>
internal sealed class Simulation(LayerTable layers) : IBroadPhaseFilter, IDisposable
{
    /// <summary>Stronger than on Earth: at true gravity, figures of this size seem to float.</summary>
    private const float Gravity = 16;

    private readonly List<Scenery> scenery = [];
    private readonly List<RigidBody> bodies = [];
    private World? world;
    private bool hasNewScenery;

    private World World => world ??= new World
    {
        Gravity = new JVector(0, -Gravity, 0),
        SolveMode = SolveMode.Deterministic,
        SubstepCount = 2,
        SolverIterations = (5, 2),
        CcdVelocityThreshold = 2,
        BroadPhaseFilter = this,
    };

    /// <summary>
    /// The body is made at the next query or step, by when a builder has put the object in its place.
    /// </summary>
    public void AddScenery(Collider collider)
    {
        scenery.Add(new Scenery(collider));
        hasNewScenery = true;
    }

    public void RemoveScenery(Collider collider)
    {
        for (int i = scenery.Count - 1; i >= 0; i--)
        {
            if (scenery[i].Collider != collider)
                continue;

            if (scenery[i].Body is { } body)
                World.Remove(body);
            scenery.RemoveAt(i);
            return;
        }
    }

    public void FindScenery((Vector3 Min, Vector3 Max) region, LayerMask mask, List<Collider> found)
    {
        if (hasNewScenery)
            PlaceScenery();

        var sink = new ScenerySink(mask, found);
        world?.DynamicTree.Query(ref sink, new JBoundingBox(region.Min, region.Max));
    }

    /// <summary>Bodies are posed in the order of these calls, so a parent must come before its children.</summary>
    public SolverBody AddBody(RigidBody owner)
    {
        bodies.Add(owner);
        var body = World.CreateRigidBody();
        body.Tag = owner;
        return body;
    }

    public void RemoveBody(RigidBody owner, SolverBody body)
    {
        bodies.Remove(owner);
        World.Remove(body);
    }

    public void Step()
    {
        PlaceScenery();
        bool anyAwake = false;
        foreach (var body in bodies)
        {
            if (!body.IsKinematic)
                anyAwake |= body.PrepareStep();
        }

        if (anyAwake)
            World.Step(GameTime.PhysicsStep, multiThread: false);
    }

    /// <summary>
    /// Puts the loose bodies' objects between their last two steps, so they move smoothly at any frame rate.
    /// </summary>
    public void PoseBodies(float stepShare)
    {
        foreach (var body in bodies)
        {
            if (!body.IsKinematic)
                body.Pose(stepShare);
        }
    }

    /// <summary>Bodies meet scenery only. Limbs that start out inside each other would otherwise burst apart.</summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        (OwnerOf(proxyA), OwnerOf(proxyB)) switch
        {
            (RigidBody, RigidBody) => false,
            (RigidBody body, Collider solid) => layers.Collide(body.Object.Layer, solid.Object.Layer),
            (Collider solid, RigidBody body) => layers.Collide(body.Object.Layer, solid.Object.Layer),
            _ => false,
        };

    public void Dispose() => world?.Dispose();

    private static object? OwnerOf(IDynamicTreeProxy proxy) => ((RigidBodyShape)proxy).RigidBody.Tag;

    private void PlaceScenery()
    {
        hasNewScenery = false;
        foreach (var piece in scenery)
        {
            if (piece.PoseVersion != piece.Collider.Transform.Version)
                Place(piece);
        }
    }

    private void Place(Scenery piece)
    {
        if (piece.Body != null)
            World.Remove(piece.Body);

        var shape = piece.Collider.Shape;
        var body = piece.Body = World.CreateRigidBody();
        body.Tag = piece.Collider;
        body.MotionType = MotionType.Static;
        body.Position = shape.Center;
        body.Orientation = Quaternion.Normalize(shape.Rotation);
        // A loose body meets a rounded box as the box around it, which is near enough for a fall.
        body.AddShape(new BoxShape((shape.HalfSize + new Vector3(shape.Radius)) * 2), MassInertiaUpdateMode.Preserve);
        piece.PoseVersion = piece.Collider.Transform.Version;
    }

    private sealed class Scenery(Collider collider)
    {
        public Collider Collider => collider;

        public SolverBody? Body { get; set; }

        public int PoseVersion { get; set; } = -1;
    }

    private readonly struct ScenerySink(LayerMask mask, List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            if (OwnerOf(item) is Collider solid and not RigidBody && mask.Contains(solid.Object.Layer))
                found.Add(solid);
        }
    }
}
