namespace PilferLane.Engine.UI.Drawing;

/// <summary>
/// The measurements of a <see cref="BoxStyle"/> box in pixels, and the fraction of a turn that shows.
/// </summary>
public readonly record struct BoxShape(
    Vector2 HalfSize, float Radius, float Blur, float Outline, float Lip, float Ring, float Sweep);
