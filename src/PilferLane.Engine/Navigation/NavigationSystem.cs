using System.Runtime.InteropServices;

namespace PilferLane.Engine.Navigation;

/// <summary>
/// One game's walkable ground, with the obstacles that close it and the agents that it moves each frame.
/// </summary>
public sealed class NavigationSystem
{
    private readonly List<NavigationAgent> agents = [];
    private readonly List<NavigationObstacle> obstacles = [];
    private readonly List<NavigationBox> obstacleBoxes = [];
    private readonly Crowd crowd = new();

    /// <summary>None while no <see cref="NavigationSurface"/> is active; agents then wait.</summary>
    internal WalkableGround? Ground { get; private set; }

    /// <summary>Looks for the open, walkable point nearest to a position.</summary>
    public bool TryFindNearest(Vector3 position, float maxDistance, out Vector3 point)
    {
        var nearest = Ground?.Nearest(position, maxDistance);
        point = nearest?.Position ?? position;
        return nearest != null;
    }

    internal void Use(NavigationMap? map)
    {
        Ground = map == null ? null : new WalkableGround(map);
        ApplyObstacles(isNewMap: true);
    }

    internal void Add(NavigationAgent agent) => agents.Add(agent);

    internal void Remove(NavigationAgent agent) => agents.Remove(agent);

    internal void Add(NavigationObstacle obstacle)
    {
        obstacles.Add(obstacle);
        ApplyObstacles(isNewMap: false);
    }

    internal void Remove(NavigationObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        ApplyObstacles(isNewMap: false);
    }

    internal void Advance(float delta)
    {
        if (Ground == null)
            return;

        crowd.Clear();
        foreach (var agent in agents)
            agent.JoinCrowd(Ground, crowd);
        foreach (var agent in agents)
            agent.Advance(Ground, crowd, delta);
    }

    private void ApplyObstacles(bool isNewMap)
    {
        if (Ground == null)
            return;

        obstacleBoxes.Clear();
        foreach (var obstacle in obstacles)
            obstacleBoxes.Add(obstacle.Box);
        Ground.Close(CollectionsMarshal.AsSpan(obstacleBoxes));
        foreach (var agent in agents)
            agent.OnGroundChanged(isNewMap);
    }
}
