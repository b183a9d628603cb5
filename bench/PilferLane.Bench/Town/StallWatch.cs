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

    /// <summary>Call once a frame for each agent. One that is as near its goal as it can get is not stalled.</summary>
    public void Observe(NavigationAgent agent)
    {
        bool isKnown = stalls.TryGetValue(agent, out var stall);
        if (isKnown && agent.HasPath && agent.Transform.DistanceTo(stall.Spot) < Headway)
            stall.Seconds += HeadlessHost.FrameSeconds;
        else
            stall = (agent.Transform.Position, 0);

        stalls[agent] = stall;
        Longest = Math.Max(Longest, stall.Seconds);
    }
}
