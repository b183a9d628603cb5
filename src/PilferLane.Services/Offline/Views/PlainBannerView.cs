/*
 * Builds a banner from two nested boxes, hidden at the bottom of the canvas until it is shown.
 * Showing, hiding and changing the ad are left to the base class, which drives the one face made
 * here.
 */
using PilferLane.Engine;
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>The mediation service's banner: a short strip on a background of the game's choosing.</summary>
public sealed class PlainBannerView : InlineAdView
{
    private const float Width = 728;
    private const float Rim = 2;

    private readonly ImageWidget background;

    private PlainBannerView(AdStage stage, AdFace face, ImageWidget background)
        : base(stage, face) => this.background = background;

    internal static PlainBannerView Add(ScreenRect canvas, AdStage stage)
    {
        var rect = AddHidden(canvas, "Banner", Place.At(Anchor.Bottom, 0, 0, Width, AdLook.BannerHeight));
        var background = rect.AddBox("Background", Place.Fill(), new BoxStyle(Color.White, 10));
        // Inset by Rim, so 2 units of the background stay visible as a border for SetBackground to
        // colour.
        var strip = rect.AddBox("Strip", Place.Fill(Rim), new BoxStyle(Color.White, 10 - Rim));
        return rect.Object.Add(new PlainBannerView(stage, AdFace.AddRow(strip.Rect, strip), background));
    }

    internal void SetBackground(Color color) => background.Color = color;
}
