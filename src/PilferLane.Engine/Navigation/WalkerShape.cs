namespace PilferLane.Engine.Navigation;

/// <summary>The body that a navigation map is baked for. All agents share it.</summary>
/// <param name="Radius">How far an agent's centre keeps from walls and ledges.</param>
/// <param name="Height">The headroom it needs.</param>
/// <param name="Step">The highest kerb it walks over.</param>
/// <param name="MaxSlope">The steepest ramp it climbs, in degrees.</param>
public sealed record WalkerShape(float Radius = 0.5f, float Height = 1.8f, float Step = 0.4f, float MaxSlope = 45f)
{
    /// <summary>How far a cell's centre must be from a wall for the whole cell to keep the radius.</summary>
    internal float Clearance => Radius + NavigationMap.CellSize / 2;
}
