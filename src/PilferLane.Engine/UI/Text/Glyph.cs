namespace PilferLane.Engine.UI.Text;

/// <summary>
/// One character of a <see cref="Typeface"/>. Lengths are in ems from the pen on the baseline, y up; the corners
/// include the margin that outlines grow into. <c>UvMin</c> is the atlas point that belongs at <c>Min</c>.
/// </summary>
public readonly record struct Glyph(float Advance, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);
