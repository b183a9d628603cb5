namespace PilferLane.Engine.UI;

/// <summary>
/// The look of a text widget: the size of its type in canvas units, and the colour that it starts with.
/// </summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>Where the text stands in its rectangle: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Align { get; init; } = Anchor.Center;

    public bool Wrap { get; init; }

    /// <summary>The outline's width in ems: 0.1 is bold, and 0.18 the most that the font allows.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }
}
