namespace PilferLane.Engine.Navigation;

/// <summary>
/// The baked walkable ground of a scene. It never changes, so games on several threads can share one.
/// </summary>
public sealed class NavigationMap
{
    internal const float CellSize = 0.25f;

    internal NavigationMap(WalkArea[] areas, WalkerShape walker)
    {
        Areas = areas;
        Walker = walker;
    }

    internal WalkArea[] Areas { get; }

    internal WalkerShape Walker { get; }
}
