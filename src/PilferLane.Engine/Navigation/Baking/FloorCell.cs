using System.Runtime.CompilerServices;

namespace PilferLane.Engine.Navigation.Baking;

/// <summary>A small square of walkable floor. Cells of different storeys can lie over one another.</summary>
internal sealed class FloorCell(int x, int z, float height)
{
    public const int NoArea = -1;

    private Neighbours neighbours;

    public int X { get; } = x;

    public int Z { get; } = z;

    public float Height { get; } = height;

    /// <summary>The next cell at the same spot, on another storey.</summary>
    public FloorCell? OtherStorey { get; init; }

    /// <summary>Equal for cells that the same obstacles cover, and 0 where none does.</summary>
    public int Doorway { get; init; }

    public int Area { get; set; } = NoArea;

    /// <summary>The cell that one steps onto over a side.</summary>
    public FloorCell? this[Side side]
    {
        get => neighbours[(int)side];
        set => neighbours[(int)side] = value;
    }

    public static Vector2 CenterOf(int x, int z) => new Vector2(x + 0.5f, z + 0.5f) * NavigationMap.CellSize;

    /// <summary>The mean height of the cells that meet at a corner, which makes the ground continuous.</summary>
    public float CornerHeight(Side sideX, Side sideZ)
    {
        var (sum, count) = (0f, 0);
        var diagonal = this[sideX]?[sideZ] ?? this[sideZ]?[sideX];
        foreach (var cell in (ReadOnlySpan<FloorCell?>)[this, this[sideX], this[sideZ], diagonal])
        {
            if (cell != null)
                (sum, count) = (sum + cell.Height, count + 1);
        }

        return sum / count;
    }

    [InlineArray(4)]
    private struct Neighbours
    {
        private FloorCell? first;
    }
}
