namespace PilferLane.Engine.Navigation;

/// <summary>A point on walkable ground with the index of its area, which tells one storey from another.</summary>
internal readonly record struct Footing(int Area, Vector3 Position)
{
    public Vector2 Spot => Position.FromAbove();
}
