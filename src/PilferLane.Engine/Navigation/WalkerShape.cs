namespace PilferLane.Engine.Navigation;

/// <summary>The body that navigation maps are baked for. All agents share it.</summary>
internal static class WalkerShape
{
    /// <summary>The headroom it needs.</summary>
    public const float Height = 1.8f;

    /// <summary>The highest kerb it walks over.</summary>
    public const float Step = 0.4f;

    /// <summary>The steepest ramp it climbs, in degrees.</summary>
    public const float MaxSlope = 45;

    /// <summary>How far a cell's centre must be from a wall for the whole cell to keep the radius.</summary>
    public const float Clearance = Radius + NavigationMap.CellSize / 2;

    /// <summary>How far an agent's centre keeps from walls and ledges.</summary>
    private const float Radius = 0.5f;
}
