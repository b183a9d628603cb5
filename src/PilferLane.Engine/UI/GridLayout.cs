namespace PilferLane.Engine.UI;

/// <summary>Sets cells of one size in rows from the top, as many to a row as fit, with the columns centred.</summary>
public sealed class GridLayout : CellLayout
{
    public required Vector2 CellSize { get; init; }

    protected override void Arrange(List<ScreenRect> cells, Vector2 size)
    {
        var pitch = CellSize + new Vector2(Spacing);
        int columns = Math.Max((int)((size.X - 2 * Padding + Spacing + 0.01f) / pitch.X), 1);
        int rows = (cells.Count + columns - 1) / columns;
        for (int i = 0; i < cells.Count; i++)
        {
            float x = (i % columns - (columns - 1) / 2f) * pitch.X;
            cells[i].Place = Place.At(Anchor.Top, x, -Padding - i / columns * pitch.Y, CellSize.X, CellSize.Y);
        }

        Fit(size, size with { Y = WithGaps(rows * CellSize.Y, rows) + 2 * Padding });
    }
}
