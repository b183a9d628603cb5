using PilferLane.Engine.UI.Drawing;

namespace PilferLane.Engine.UI;

/// <summary>A widget that shows something in its rectangle. An object has at most one.</summary>
public abstract class PaintedWidget : Widget
{
    /// <summary>The colour of a text, or the tint of an image.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal abstract void Paint(DrawList list, in ShownRect shown);
}
