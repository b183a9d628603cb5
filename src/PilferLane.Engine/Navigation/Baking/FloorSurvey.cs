/*
 * Floods outward from the start cell, adding new cells to a list that is also the queue: those
 * before the explored index have had their four sides tried, the rest still wait. CellAt returns a
 * known cell or measures and records a new one, and ExploreNext links it to the cell it was
 * reached from. The links are complete only once ExploreNext has returned false.
 */
namespace PilferLane.Engine.Navigation.Baking;

/// <summary>
/// Finds every cell that can be walked to from a starting point. Roofs, the tops of crates and the land beyond the
/// fence are never visited, so nobody can be put down on an island.
/// </summary>
internal sealed class FloorSurvey
{
    private const int MaxCells = 2_000_000;

    private readonly SolidIndex solids;
    private readonly IReadOnlyList<NavigationBox> obstacles;
    private readonly Dictionary<(int X, int Z), FloorCell> columns = [];
    private readonly List<FloorCell> cells = [];
    private int explored;

    public FloorSurvey(SolidIndex solids, IReadOnlyList<NavigationBox> obstacles, Vector3 start)
    {
        this.solids = solids;
        this.obstacles = obstacles;
        var cell = start / NavigationMap.CellSize;
        // Floor rather than a plain cast puts -0.3 in cell -1, not in cell 0.
        if (CellAt((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Z), start.Y) == null)
            throw new InvalidOperationException($"Navigation must be baked from open ground, and {start} is none.");
    }

    public IReadOnlyList<FloorCell> Cells => cells;

    /// <summary>Links one more cell to its neighbours; false when none is left.</summary>
    public bool ExploreNext()
    {
        if (explored == cells.Count)
            return false;
        if (cells.Count > MaxCells)
            throw new InvalidOperationException("The walkable ground is too large. Is there a gap in its fence?");

        var cell = cells[explored++];
        foreach (var side in Sides.All)
        {
            var step = side.Direction();
            // Links are set both ways, so a side already linked from the neighbour is skipped.
            if (cell[side] == null && CellAt(cell.X + (int)step.X, cell.Z + (int)step.Y, cell.Height) is { } neighbour)
                (cell[side], neighbour[side.Opposite()]) = (neighbour, cell);
        }

        return true;
    }

    private FloorCell? CellAt(int x, int z, float nearHeight)
    {
        var column = columns.GetValueOrDefault((x, z));
        for (var known = column; known != null; known = known.OtherStorey)
        {
            if (MathF.Abs(known.Height - nearHeight) <= WalkerShape.Step)
                return known;
        }

        var center = FloorCell.CenterOf(x, z);
        if (solids.FloorAt(center, nearHeight) is not { } height)
            return null;

        // This floor is within a step of nearHeight and no known cell is, so it is another storey
        // and heads the column's chain.
        var cell = new FloorCell(x, z, height) { OtherStorey = column, Doorway = DoorwayAt(center.AtHeight(height)) };
        columns[(x, z)] = cell;
        cells.Add(cell);
        return cell;
    }

    private int DoorwayAt(Vector3 ground)
    {
        int doorway = 0;
        for (int i = 0; i < obstacles.Count; i++)
        {
            // Covering obstacles become digits in base Count + 1: of three, the first and third
            // give 1 * 4 + 3 = 7, the second alone 2.
            if (obstacles[i].Bars(ground))
                doorway = doorway * (obstacles.Count + 1) + i + 1;
        }

        return doorway;
    }
}
