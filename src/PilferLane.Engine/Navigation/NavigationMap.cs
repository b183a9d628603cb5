namespace PilferLane.Engine.Navigation;

/// <summary>
/// The baked walkable ground of a scene. It never changes, so games on several threads can share one.
/// </summary>
public sealed class NavigationMap
{
    internal const float CellSize = 0.25f;

    internal NavigationMap(WalkArea[] areas) => Areas = areas;

    internal WalkArea[] Areas { get; }
}
