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
            list.AddBox(shown, across < 1 ? FilledPart(area, across, Box.Radius) : area, Box, Color, sweep);
        if (Sprite != null)
        {
            var half = Sprite.Size * MathF.Min(area.Size.X / Sprite.Size.X, area.Size.Y / Sprite.Size.Y) / 2;
            var whole = new Bounds(Vector2.Zero, Vector2.One);
            list.AddSprite(shown, LeftPart(new Bounds(-half, half), across), Sprite, LeftPart(whole, across), Color);
        }
    }

    /// <summary>
    /// A fill too short for its corners gets lower as well, or it would stick out of a rounded groove.
    /// </summary>
    private static Bounds FilledPart(Bounds area, float share, float radius)
    {
        var part = LeftPart(area, share);
        var inset = new Vector2(0, MathF.Max(MathF.Min(radius, part.Size.Y / 2) - part.Size.X / 2, 0));
        return new Bounds(part.Min + inset, part.Max - inset);
    }

    private static Bounds LeftPart(Bounds area, float share) => area with { Max = area.At(new Vector2(share, 1)) };
}
