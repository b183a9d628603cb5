namespace PilferLane.Engine.UI;

/// <summary>Places the active children of its rectangle, in their order.</summary>
public abstract class CellLayout : Widget
{
    private readonly List<ScreenRect> cells = [];

    public float Spacing { get; init; }

    /// <summary>The room left between the cells and the rectangle's edges.</summary>
    public float Padding { get; init; }

    /// <summary>
    /// Makes the rectangle as long as its cells need, as the content of a <see cref="ScrollArea"/> must be.
    /// </summary>
    public bool FitsCells { get; init; }

    internal void Arrange(Vector2 size)
    {
        cells.Clear();
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Object;
            if (child.IsActiveSelf && child.Get<ScreenRect>() is { } cell)
                cells.Add(cell);
        }

        Arrange(cells, size);
    }

    protected abstract void Arrange(List<ScreenRect> cells, Vector2 size);

    /// <summary>The length of some cells with the gaps between them.</summary>
    protected float WithGaps(float cellsLength, int count) => cellsLength + Math.Max(count - 1, 0) * Spacing;

    /// <summary>Gives the rectangle a new size, and keeps its top left corner where it is.</summary>
    protected void Fit(Vector2 size, Vector2 wanted)
    {
        if (!FitsCells)
            return;

        Rect.Size += wanted - size;
        Rect.AnchoredPosition += (wanted - size) * new Vector2(0.5f, -0.5f);
    }
}
