namespace PilferLane.Engine.Navigation;

/// <summary>
/// A rectangle of ground in which every straight line can be walked. It need not be level: kerbs and ramps are in its
/// heights, so that they don't break the map into small pieces.
/// </summary>
internal sealed class WalkArea
{
    private const float LevelTolerance = 1e-3f;

    // The ground at the cells' corners, by x and z; none where the area is level.
    private readonly float[,]? heights;

    public WalkArea(Vector2 min, float[,] heights, Portal[] portals, bool isDoorway)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (float height in heights)
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));

        var cells = new Vector2(heights.GetLength(0) - 1, heights.GetLength(1) - 1);
        Min = min.AtHeight(lowest);
        Max = (min + cells * NavigationMap.CellSize).AtHeight(highest);
        Portals = portals;
        IsDoorway = isDoorway;
        this.heights = highest - lowest > LevelTolerance ? heights : null;
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Portal[] Portals { get; }

    /// <summary>Whether the area was cut out for an obstacle, which can then close it.</summary>
    public bool IsDoorway { get; }

    public Vector3 Center => Ground((Min + Max).FromAbove() / 2);

    /// <summary>The ground at a spot, or at the area's edge when the spot lies outside.</summary>
    public Vector3 Ground(Vector2 spot)
    {
        spot = Vector2.Clamp(spot, Min.FromAbove(), Max.FromAbove());
        if (heights == null)
            return spot.AtHeight(Max.Y);

        var cell = (spot - Min.FromAbove()) / NavigationMap.CellSize;
        int x = Math.Min((int)cell.X, heights.GetLength(0) - 2);
        int z = Math.Min((int)cell.Y, heights.GetLength(1) - 2);
        float south = float.Lerp(heights[x, z], heights[x + 1, z], cell.X - x);
        float north = float.Lerp(heights[x, z + 1], heights[x + 1, z + 1], cell.X - x);
        return spot.AtHeight(float.Lerp(south, north, cell.Y - z));
    }
}
