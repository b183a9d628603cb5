namespace PilferLane.Engine.UI;

/// <summary>
/// Sets cells one below the other, or side by side. Each keeps its length along the list and is stretched across it.
/// </summary>
public sealed class ListLayout : CellLayout
{
    public bool Horizontal { get; init; }

    /// <summary>Puts the cells in the middle of the rectangle instead of at its start.</summary>
    public bool Centered { get; init; }

    protected override void Arrange(List<ScreenRect> cells, Vector2 size)
    {
        float length = 0;
        foreach (var cell in cells)
            length += Along(cell.Size);
        length = WithGaps(length, cells.Count);

        float start = Centered && !FitsCells ? (Along(size) - length) / 2 : Padding;
        foreach (var cell in cells)
        {
            float cellLength = Along(cell.Size);
            cell.Place = Horizontal
                ? Place.AlongLeft(cellLength, start, Padding)
                : Place.AlongTop(cellLength, start, Padding);
            start += cellLength + Spacing;
        }

        Fit(size, Horizontal ? size with { X = length + 2 * Padding } : size with { Y = length + 2 * Padding });
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;
}
