/*
 * Builds the two layouts of a sample ad and fills them from a HouseAd. AddWide and AddRow create
 * the widgets with empty texts and hand them back as one record. Show then overwrites the same
 * widgets for each new ad, so a layout is built once and reused.
 */
using PilferLane.Engine;
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>The widgets of one layout that change from ad to ad.</summary>
internal sealed record AdFace(
    ImageWidget? Background, ImageWidget Picture, TextWidget Name, TextWidget Line, TextWidget? SmallPrint = null)
{
    /// <summary>
    /// Lays out a wide card: the picture on the left, the words on the right. All sizes follow its height.
    /// </summary>
    public static AdFace AddWide(ScreenRect parent, Place place)
    {
        var (width, height) = (place.Size.X, place.Size.Y);
        // The rim has a floor of 3 units: a height of 480 gives 5.76, while 180 would give 2.16
        // and gets 3.
        var face = parent.AddCard(place, radius: height * 0.07f, rim: MathF.Max(3, height * 0.012f));
        var picture = face.Rect.AddSpotlit(Place.At(Anchor.Left, height * 0.08f, 0, height * 0.82f, height * 0.82f));
        // The picture ends at 0.9 of the height and the words start at 0.97. The place must be
        // wider than 1.08 times its height, or no width is left for them: 1060 by 480 leaves
        // 541.6.
        TextWidget AddWords(string name, float y, float boxHeight, TextStyle style) => face.Rect.AddText(
            name,
            Place.At(Anchor.Left, height * 0.97f, height * y, width - height * 1.08f, height * boxHeight),
            "",
            style);

        var heading = AdLook.Heading(height * 0.14f) with { Align = Anchor.Left };
        var line = new TextStyle(MathF.Max(17, height * 0.068f), Color.White) { Align = Anchor.Left, Wrap = true };
        var smallPrint = new TextStyle(MathF.Max(14, height * 0.05f), AdLook.Cream) { Align = Anchor.Left };
        return new AdFace(
            face,
            picture,
            AddWords("Name", 0.19f, 0.18f, heading),
            AddWords("Line", -0.04f, 0.26f, line),
            AddWords("Small print", -0.24f, 0.1f, smallPrint));
    }

    /// <summary>Lays out a banner's single row across a strip.</summary>
    public static AdFace AddRow(ScreenRect strip, ImageWidget? background)
    {
        const float Height = AdLook.BannerHeight;
        strip.AddSampleMark(Anchor.Left, 10, 0, height: 18);
        var line = new TextStyle(15, Color.White) { Align = Anchor.Left };
        var name = new TextStyle(18, AdLook.Cream) { Align = Anchor.Right };
        // The parts sit side by side around the centre with gaps of 8: name from -260 to -104,
        // picture from -96 to -60, line from -52 to 352.
        return new AdFace(
            background,
            strip.AddImage("Picture", Place.At(Anchor.Center, -78, 0, Height - 4, Height - 4)),
            strip.AddText("Name", Place.At(Anchor.Center, -182, 0, 156, Height), "", name),
            strip.AddText("Line", Place.At(Anchor.Center, 150, 0, 404, Height), "", line));
    }

    public void Show(HouseAd ad)
    {
        // A row made without a background keeps the colour of its strip.
        Background?.Color = ad.Color;
        Picture.Sprite = ad.Picture;
        Name.Text = ad.Name;
        Line.Text = ad.Line;
        SmallPrint?.Text = ad.SmallPrint;
    }
}
