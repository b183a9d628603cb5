using PilferLane.Engine.Navigation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Navigation;

/// <summary>
/// A platform of 40 by 40 with a house on its north half. The house has a doorway at x = 0, z = 4 and, inside along its
/// east wall, a ramp up to a storey over its back. South of the origin stand a slanted wall and a crate.
/// </summary>
internal sealed class Yard : HeadlessHost
{
    public const float Storey = 4;

    public static readonly Vector3 Indoors = new(-5, 0, 16);
    public static readonly Vector3 Upstairs = new(-5, Storey, 16);
    public static readonly Vector3 Doorway = new(0, 0, 4);
    public static readonly Vector3 CrateTop = new(12, 2, -12);

    private static NavigationMap? sharedMap;

    private readonly List<BoxCollider> walls = [];

    public Yard(bool withSurface = true)
    {
        Root = new SceneObject("Yard", active: false);
        Box(new(0, -0.5f, 0), new(40, 1, 40));
        Box(new(-4, 0.1f, -3), new(3, 0.2f, 3));
        Box(new(0, Storey - 0.15f, 16), new(16, 0.3f, 4));
        Box(new(6.5f, Storey / 2 - 0.1f, 10.5f), new(2.7f, 0.2f, 8.1f), Rotations.FromAngles(-29.74f, 0));
        walls.Add(Box(new(-5, 4, 4), new(6, 8, 0.1f)));
        walls.Add(Box(new(5, 4, 4), new(6, 8, 0.1f)));
        walls.Add(Box(new(-8, 4, 11), new(0.3f, 8, 14)));
        walls.Add(Box(new(8, 4, 11), new(0.3f, 8, 14)));
        walls.Add(Box(new(0, 4, 18), new(16, 8, 0.3f)));
        walls.Add(Box(new(-6, 1, -11), new(12, 2, 0.4f), Rotations.FromYaw(35)));
        walls.Add(Box(CrateTop - Vector3.UnitY, new(3, 2, 3)));

        Door = Root.AddChild("Door", Doorway + Vector3.UnitY * 2, active: false);
        Door.Add(new NavigationObstacle { Size = new(4, 4, 0.2f) });
        if (!withSurface)
            return;

        sharedMap ??= NavigationSurface.BakerFor(Root, LayerMask.All, Vector3.Zero).BakeAll();
        Root.Add(new NavigationSurface { Map = sharedMap });
        Root.SetActive(true);
    }

    public SceneObject Root { get; }

    public SceneObject Door { get; }

    public static float Walked(NavigationAgent agent) => agent.Velocity.Length() * (float)FrameSeconds;

    public NavigationAgent AddAgent(Vector3 position, Vector3? destination = null)
    {
        var agent = Root.AddChild("Agent", position).Add(new NavigationAgent { Speed = 4 });
        if (destination is { } goal)
            agent.WalkTo(goal);
        return agent;
    }

    /// <summary>Runs until all have arrived, checking in each frame that none is in a wall or leaps.</summary>
    public void RunUntilArrived(double maxSeconds, params NavigationAgent[] agents) => RunUntil(() =>
    {
        foreach (var agent in agents)
        {
            Assert.InRange(agent.Velocity.Length(), 0, agent.Speed * 2);
            foreach (var wall in walls)
            {
                var local = Vector3.Abs(wall.Transform.ToLocal(agent.Transform.Position + Vector3.UnitY));
                Assert.True(Vector3.Max(local - wall.Size / 2, Vector3.Zero).Length() > 0.4f);
            }
        }

        return agents.All(agent => !agent.HasPath);
    }, maxSeconds);

    private BoxCollider Box(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = Root.AddChild("Box", center);
        box.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return box.Add(new BoxCollider { Size = size });
    }
}
