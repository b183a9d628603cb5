using PilferLane.Engine.Rendering;

namespace PilferLane.Engine.UI.Drawing;

/// <summary>One rectangle for the window to draw.</summary>
public struct DrawQuad
{
    public QuadKind Kind;

    /// <summary>The rectangle, which <see cref="ToScreen"/> takes to pixels.</summary>
    public Bounds Area;

    public Matrix3x2 ToScreen;

    /// <summary>The pixels outside of which nothing is drawn.</summary>
    public Bounds Clip;

    /// <summary>What lies at the corners: a part of the atlas or sprite, or pixels from the centre of a box.</summary>
    public Bounds Source;

    public Color TopColor;
    public Color BottomColor;
    public Color OutlineColor;
    public BoxShape Box;
    public Sprite? Sprite;

    /// <summary>The level at which a glyph's distance field is cut.</summary>
    public float EdgeLevel;

    /// <summary>The pixels over which a glyph's distance field goes from 0 to 1.</summary>
    public float FieldPixels;
}
