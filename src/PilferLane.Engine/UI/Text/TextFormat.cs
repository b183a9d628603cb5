namespace PilferLane.Engine.UI.Text;

/// <summary>
/// How a text is set: its size (the length of one em) and the box, centred on the origin, that it goes in.
/// </summary>
public readonly record struct TextFormat(float Size)
{
    /// <summary>The box's width and height. With no box the text is aligned on the origin.</summary>
    public Vector2 Box { get; init; }

    /// <summary>Where in the box the text stands, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Align { get; init; } = new(0.5f);

    /// <summary>Breaks lines between words at the box's width.</summary>
    public bool Wrap { get; init; }

    /// <summary>A text too large for its box shrinks, down to this size. With 0 it keeps its size.</summary>
    public float MinSize { get; init; }
}
