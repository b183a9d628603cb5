using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>
/// One game's colliders and bodies, and the questions that can be asked of them. Queries skip triggers.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private static readonly Comparison<Collider> BySerial = (a, b) => a.Serial.CompareTo(b.Serial);

    private readonly List<Collider> characters = [];
    private readonly List<Collider> nearby = [];
    private readonly TriggerTracker triggers;
    private long lastSerial;

    internal PhysicsWorld(GameHost host)
    {
        triggers = new TriggerTracker(host.Scenes, characters, Layers);
        Simulation = new Simulation(Layers);
    }

    public LayerTable Layers { get; } = new();

    internal Simulation Simulation { get; }

    /// <summary>Replaces the list's content with the solids in a sphere, in the order they were enabled.</summary>
    public void OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> found)
    {
        var sphere = ConvexShape.Sphere(center, radius);
        FindSolids(sphere.Bounds(), mask, found);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            if (!sphere.Overlaps(found[i].Shape))
                found.RemoveAt(i);
        }
    }

    /// <summary>
    /// Moves a sphere along a unit direction until it meets a solid. One that it overlaps from the start counts only
    /// if the sphere moves further into it.
    /// </summary>
    /// <param name="ignore">A collider to pass through, usually that of the character who asks.</param>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance,
        LayerMask mask,
        out CastHit hit,
        Collider? ignore = null)
    {
        var sphere = ConvexShape.Sphere(origin, radius);
        var end = origin + direction * distance;
        var margin = new Vector3(radius);
        FindSolids((Vector3.Min(origin, end) - margin, Vector3.Max(origin, end) + margin), mask, nearby);
        if (ignore != null)
            nearby.Remove(ignore);
        return Sweep(sphere, direction, distance, nearby, out hit);
    }

    public void Dispose() => Simulation.Dispose();

    internal static bool Sweep(
        in ConvexShape shape, Vector3 direction, float reach, List<Collider> obstacles, out CastHit hit)
    {
        hit = default;
        foreach (var obstacle in obstacles)
        {
            if (!shape.Sweep(direction, reach, obstacle.Shape, out float distance, out var contact))
                continue;

            hit = new CastHit(obstacle, contact.Point, contact.Normal, distance);
            reach = distance;
        }

        return hit.Collider != null;
    }

    /// <summary>Replaces the list's content with the solids whose bounds reach into a region.</summary>
    internal void FindSolids((Vector3 Min, Vector3 Max) region, LayerMask mask, List<Collider> found)
    {
        found.Clear();
        Simulation.FindScenery(region, mask, found);
        foreach (var character in characters)
        {
            if (mask.Contains(character.Object.Layer) && character.MayReach(region))
                found.Add(character);
        }

        found.Sort(BySerial);
    }

    internal void Add(Collider collider)
    {
        collider.Serial = ++lastSerial;
        if (collider is RigidBody body)
            triggers.AddPart(body);
        else if (collider.IsTrigger)
            triggers.Add(collider);
        else if (collider is CapsuleCollider)
            characters.Add(collider);
        else
            Simulation.AddScenery(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider is RigidBody body)
            triggers.RemovePart(body);
        else if (collider.IsTrigger || characters.Remove(collider))
            triggers.Remove(collider);
        else
            Simulation.RemoveScenery(collider);
    }

    internal void Step()
    {
        Simulation.Step();
        triggers.Step();
    }
}
