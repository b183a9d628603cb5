using PilferLane.Engine.Navigation;
using PilferLane.Harness;

namespace PilferLane.Bench.Town;

/// <summary>Finds the longest that any agent had somewhere to go and yet stayed on one spot.</summary>
internal sealed class StallWatch
{
    /// <summary>More than an agent covers by dithering or by rubbing along a wall.</summary>
    private const float Headway = 1;

    private readonly Dictionary<NavigationAgent, (Vector3 Spot, double Seconds)> stalls = [];

    public double Longest { get; private set; }

    /// <summary>
    /// Call once a frame for each agent. A frame without a path pauses its clock but doesn't reset it.
    /// </summary>
    public void Observe(NavigationAgent agent)
    {
        if (!stalls.TryGetValue(agent, out var stall) || agent.Transform.DistanceTo(stall.Spot) > Headway)
            stall = (agent.Transform.Position, 0);
        if (agent.HasPath)
            stall.Seconds += HeadlessHost.FrameSeconds;

        stalls[agent] = stall;
        Longest = Math.Max(Longest, stall.Seconds);
    }
}
