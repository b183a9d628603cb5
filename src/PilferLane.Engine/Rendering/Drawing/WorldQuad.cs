namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// A flat rectangle in the world that shows part of a texture: a glyph, a picture or a ground shadow.
/// </summary>
/// <param name="Corner">The bottom left corner, where the texture is read at <paramref name="UvMin"/>.</param>
/// <param name="Edge">For a glyph, the level at which its distance field is cut.</param>
public readonly record struct WorldQuad(
    Vector3 Corner, Vector3 Across, Vector3 Up, Vector2 UvMin, Vector2 UvMax, Color Color, float Edge = 0)
{
    public Vector3 Center => Corner + (Across + Up) / 2;

    /// <summary>A rectangle that shows a whole texture, upright.</summary>
    public static WorldQuad Around(Vector3 center, Vector3 across, Vector3 up, Color color) =>
        new(center - (across + up) / 2, across, up, Vector2.UnitY, Vector2.UnitX, color);
}
