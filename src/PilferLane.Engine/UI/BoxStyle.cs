namespace PilferLane.Engine.UI;

/// <summary>
/// The look of a rounded box, circle or ring, which is drawn smooth at any size. Lengths are canvas units.
/// </summary>
public sealed record BoxStyle(Color Color, float Radius = 0)
{
    /// <summary>A radius that makes a square a circle, and any other box a pill.</summary>
    public const float Round = float.MaxValue;

    /// <summary>Makes a gradient, from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>The width of the outline, which lies inside the rectangle.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>
    /// The height of a shaded bottom edge which, with a thin shine along the top, makes the box look solid.
    /// </summary>
    public float Lip { get; init; }

    /// <summary>Hollows the box out, leaving a band this wide.</summary>
    public float Ring { get; init; }

    /// <summary>The distance over which the edge fades out, for glows.</summary>
    public float Blur { get; init; }

    public DropShadow? Shadow { get; init; }
}
