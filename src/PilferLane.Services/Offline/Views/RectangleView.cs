using PilferLane.Engine;
using PilferLane.Engine.UI;
using PilferLane.Services.Mediation;

namespace PilferLane.Services.Offline.Views;

/// <summary>The sample medium rectangle: a card with a picture, a name and a line.</summary>
public sealed class RectangleView : InlineAdView
{
    private static readonly Vector2 Size = new(IRectangleFormat.Width, IRectangleFormat.Height);

    private RectangleView(AdStage stage, AdFace face)
        : base(stage, face)
    {
    }

    internal static RectangleView Add(ScreenRect canvas, AdStage stage)
    {
        var rect = AddHidden(canvas, "Medium rectangle", Place.Centered(Size.X, Size.Y));
        var card = rect.AddCard(Place.Fill(), radius: 18, rim: 4);
        var line = new TextStyle(15, Color.White) { Wrap = true };
        var face = new AdFace(
            card,
            card.Rect.AddSpotlit(Place.At(Anchor.Top, 0, -16, 144, 144)),
            card.Rect.AddText("Name", Place.AlongBottom(32, gap: 48, inset: 12), "", AdLook.Heading(26)),
            card.Rect.AddText("Line", Place.AlongBottom(40, gap: 8, inset: 14), "", line));
        card.Rect.AddSampleMark(Anchor.TopLeft, 8, -8, height: 17);
        return rect.Object.Add(new RectangleView(stage, face));
    }

    /// <summary>
    /// Puts the top-left corner at a point measured from the screen's top-left corner. The point is kept as a share of
    /// the free space, so that a centred rectangle stays centred when the window changes its shape.
    /// </summary>
    internal void MoveTo(Vector2 corner)
    {
        var share = corner / Vector2.Max(Host.ScreenSize / Host.UI.PixelsPerUnit - Size, Vector2.One);
        Rect.Place = Place.At(new Vector2(share.X, 1 - share.Y), 0, 0, Size.X, Size.Y);
    }
}
