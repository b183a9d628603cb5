using PilferLane.Engine.Rendering;
using PilferLane.Engine.UI.Drawing;

namespace PilferLane.Engine.UI;

/// <summary>Shows a box, a sprite, or a sprite on a box; with neither it shows nothing.</summary>
public sealed class ImageWidget : PaintedWidget
{
    public BoxStyle? Box { get; set; }

    /// <summary>Drawn as large as fits the rectangle without changing its proportions.</summary>
    public Sprite? Sprite { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>How much of the image shows, kept between 0 and 1.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    internal override void Paint(DrawList list, in ShownRect shown)
    {
        var area = shown.Frame.Area;
        if (FillAmount == 0 || area.IsEmpty)
            return;

        var (across, sweep) = FillMode == FillMode.Radial ? (1, FillAmount) : (FillAmount, 1f);
        if (Box != null)
            list.AddBox(shown, LeftPart(area, across), Box, Color, sweep);
        if (Sprite != null)
        {
            var half = Sprite.Size * MathF.Min(area.Size.X / Sprite.Size.X, area.Size.Y / Sprite.Size.Y) / 2;
            var whole = new Bounds(Vector2.Zero, Vector2.One);
            list.AddSprite(shown, LeftPart(new Bounds(-half, half), across), Sprite, LeftPart(whole, across), Color);
        }
    }

    private static Bounds LeftPart(Bounds area, float share) => area with { Max = area.At(new Vector2(share, 1)) };
}
