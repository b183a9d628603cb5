namespace PilferLane.Engine.UI.Drawing;

/// <summary>
/// How the pixels of a quad are worked out. The kinds are kept apart so that the plain ones stay cheap.
/// </summary>
public enum QuadKind
{
    Flat,
    Box,

    /// <summary>A box of which only a clockwise sweep shows.</summary>
    Sector,
    Glyph,
    Sprite,
}
