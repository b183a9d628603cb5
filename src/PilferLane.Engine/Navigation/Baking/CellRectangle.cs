/*
 * Merges floor cells into one rectangle by pushing its four sides outward until each is blocked,
 * then describes it as an area with corner heights and portals. The corner cells are the only
 * record of its shape: growth moves them, and later steps walk the links between cells from one
 * corner to the next. Claiming writes the area number into the shared cells, which keeps later
 * rectangles off them.
 */
namespace PilferLane.Engine.Navigation.Baking;

/// <summary>
/// A rectangle of linked cells, grown as large as it gets and then turned into a <see cref="WalkArea"/>.
/// </summary>
internal sealed class CellRectangle
{
    // By side: the cell at that side's right-hand end, looking out.
    private readonly FloorCell[] corners;
    private readonly int area;

    /// <summary>
    /// Grows around a cell, a row on each side in turn so as to stay squarish, and claims what it covers.
    /// </summary>
    public CellRectangle(FloorCell seed, int area)
    {
        corners = [seed, seed, seed, seed];
        this.area = seed.Area = area;

        Span<bool> stopped = stackalloc bool[4];
        // A blocked side is not tried again: growth elsewhere only lengthens its row, which still
        // holds the cell that blocked it.
        while (stopped.Contains(false))
        {
            foreach (var side in Sides.All)
                stopped[(int)side] = stopped[(int)side] || !TryGrow(side);
        }
    }

    public int CellCount => Width * Depth;

    private FloorCell SouthWest => corners[(int)Side.South];

    private FloorCell NorthEast => corners[(int)Side.North];

    private int Width => NorthEast.X - SouthWest.X + 1;

    private int Depth => NorthEast.Z - SouthWest.Z + 1;

    /// <summary>Only once every cell is claimed, as the portals name the neighbouring areas.</summary>
    public WalkArea ToArea()
    {
        var min = new Vector2(SouthWest.X, SouthWest.Z) * NavigationMap.CellSize;
        // TryGrow admits only cells with the seed's Doorway, so one corner speaks for the whole
        // rectangle.
        return new WalkArea(min, CornerHeights(), Portals(), SouthWest.Doorway != 0);
    }

    private bool TryGrow(Side side)
    {
        FloorCell? previous = null;
        for (var cell = corners[(int)side]; cell != null; cell = NextAlong(side, cell))
        {
            var outer = cell[side];
            if (outer is not { Area: FloorCell.NoArea } || outer.Doorway != cell.Doorway)
                return false;
            // The outer cells must also be linked to each other, as a ledge may run between them.
            if (previous != null && previous[side.Left()] != outer)
                return false;
            previous = outer;
        }

        // Both ends move before the claiming loop, because NextAlong stops at the corner stored
        // here.
        corners[(int)side] = corners[(int)side][side]!;
        corners[(int)side.Left()] = previous!;
        for (var cell = corners[(int)side]; cell != null; cell = NextAlong(side, cell))
            cell.Area = area;
        return true;
    }

    private FloorCell? NextAlong(Side side, FloorCell cell) =>
        cell == corners[(int)side.Left()] ? null : cell[side.Left()];

    private Portal[] Portals()
    {
        var portals = new List<Portal>();
        foreach (var side in Sides.All)
        {
            var outward = side.Direction() * NavigationMap.CellSize / 2;
            var leftward = side.Left().Direction() * NavigationMap.CellSize / 2;
            int previous = FloorCell.NoArea;
            for (var cell = corners[(int)side]; cell != null; cell = NextAlong(side, cell))
            {
                // Neighbours in areas 7, 7, none, 7 give two portals: the second cell extends the
                // first portal to the left, and the gap resets previous, so the last cell starts a
                // new one.
                int to = cell[side]?.Area ?? FloorCell.NoArea;
                var edge = FloorCell.CenterOf(cell.X, cell.Z) + outward;
                if (to != FloorCell.NoArea && to == previous)
                    portals[^1] = portals[^1] with { Left = edge + leftward };
                else if (to != FloorCell.NoArea)
                    portals.Add(new Portal(side, to, edge + leftward, edge - leftward));
                previous = to;
            }
        }

        return [.. portals];
    }

    private float[,] CornerHeights()
    {
        var (width, depth) = (Width, Depth);
        float[,] heights = new float[width + 1, depth + 1];
        var row = SouthWest;
        for (int z = 0; z <= depth; z++)
        {
            var cell = row;
            for (int x = 0; x <= width; x++)
            {
                // Corners outnumber cells by one each way, so the last cell serves twice: at width
                // 2, x = 0, 1, 2 reads the west of cells 0 and 1, then the east of cell 1.
                var (sideX, sideZ) = (x < width ? Side.West : Side.East, z < depth ? Side.South : Side.North);
                heights[x, z] = cell.CornerHeight(sideX, sideZ);
                if (x + 1 < width)
                    cell = cell[Side.East]!;
            }

            if (z + 1 < depth)
                row = row[Side.North]!;
        }

        return heights;
    }
}
