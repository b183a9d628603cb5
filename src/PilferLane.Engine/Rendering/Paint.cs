namespace PilferLane.Engine.Rendering;

/// <summary>How a surface looks.</summary>
/// <param name="Gloss">From 0 (matte) to 1 (polished metal or glass).</param>
/// <param name="Glow">From 0 (lit by the sun and sky) to 1 (as bright as its colour from every side).</param>
/// <param name="Rainbow">Whether hues travel over it.</param>
/// <param name="Facets">Whether curved surfaces catch the light as if they were cut like a jewel.</param>
public readonly record struct Paint(
    Color Color, float Gloss = 0, float Glow = 0, bool Rainbow = false, bool Facets = false);
