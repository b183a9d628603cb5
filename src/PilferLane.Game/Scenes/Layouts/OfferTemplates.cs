/*
 * Builds two screens from one pattern: a panel whose body holds a picture in a well, a heading, a
 * sentence and a button. Coin and AdBreak each open the panel, let AddOffer fill the upper part of
 * its body, and then add their own button along the bottom. Coin changes its wording and its
 * button with the OffReward setting, while AdBreak removes the panel's close button.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;

namespace PilferLane.Game.Scenes.Layouts;

/// <summary>The coin screen and the ad-break screen: one picture, a few words and one large button each.</summary>
public static class OfferTemplates
{
    // Narrow enough to leave the left of the window to the medium rectangle.
    private static readonly Place PanelPlace = Place.At(Anchor.Center, 0, 20, 520, 540);
    /// <summary>
    /// The sentence from AddOffer ends 280 + 52 = 332 below the top of the body, so the body must
    /// be at least 332 + 78 = 410 high to keep the two apart.
    /// </summary>
    private static readonly Place ButtonPlace = Place.At(Anchor.Bottom, 0, 0, 340, 78);

    /// <summary>
    /// One flag, OffReward, picks both the sentence and the button, so the screen cannot promise an
    /// ad beside a Collect button. In the heading the second dollar sign is literal and N0 groups
    /// the digits: a reward of 5000 would read +$5,000 in an English culture.
    /// </summary>
    public static Template<UICoin> Coin(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(PanelPlace, "Free Coins", Palette.Orange, content.Icon("coin"));
        bool isFree = content.Services.OffReward;
        AddOffer(
            panel.Body,
            content.Icon("coins"),
            $"+${UICoin.Reward:N0}",
            Palette.Money,
            isFree ? "Help yourself, as often as you like." : "Watch a short ad, as often as you like.");
        return new UICoin
        {
            content = panel.Content,
            closeBtn = panel.CloseButton,
            adsBuyBtn = isFree
                ? panel.Body.AddButton(ButtonPlace, "Collect", Palette.Green, textSize: 32)
                : panel.Body.AddButton(ButtonPlace, "Watch Ad", Palette.Green, content.Icon("play"), textSize: 32),
        };
    });

    public static Template<UIShowAds> AdBreak(GameContent content) => PanelKit.Screen(screen =>
    {
        screen.AddBackdrop();
        var panel = screen.AddPanel(PanelPlace, "Ad Break", Palette.Teal, content.Icon("clock"));
        // AddPanel has already made a close button. It is destroyed here, and UIShowAds receives
        // Continue as its noButton instead, so nothing further down may use panel.CloseButton.
        panel.CloseButton.Object.DestroyNow();
        AddOffer(
            panel.Body,
            content.Pictures.AdBreakToy,
            "Time for tea!",
            Color.White,
            "The lane stands still until you are back.");
        return new UIShowAds
        {
            content = panel.Content,
            noButton = panel.Body.AddButton(ButtonPlace, "Continue", Palette.Green, textSize: 32),
        };
    });

    private static void AddOffer(ScreenRect body, Sprite picture, string heading, Color headingColor, string sentence)
    {
        // The glow goes in before the picture so that it shines from behind it. The picture
        // reaches 212 down the 274 high well and the heading starts at 206, so the two overlap by
        // 6 and the heading, added later, lies in front.
        var well = body.AddBox("Well", Place.AlongTop(274), Boxes.Well).Rect;
        var light = new BoxStyle(Palette.Cream, BoxStyle.Round) { Blur = 40 };
        well.AddBox("Light", Place.At(Anchor.Top, 0, -22, 190, 190), light);
        well.AddImage("Picture", Place.At(Anchor.Top, 0, -8, 204, 204), picture);
        well.AddText("Heading", Place.AlongBottom(60, gap: 8), heading, Lettering.Bold(46, headingColor));
        body.AddText("Sentence", Place.AlongTop(52, gap: 280), sentence, Lettering.Plain(22));
    }
}
