using PilferLane.Engine;
using PilferLane.Engine.UI;

namespace PilferLane.Services.Offline.Views;

/// <summary>The colours and small parts that all sample ads are made of.</summary>
internal static class AdLook
{
    public const string SampleMark = "SAMPLE AD";
    public const float BannerHeight = 40;

    public static readonly Color Ink = Color.FromRgb(0x241A3D);
    public static readonly Color Cream = Color.FromRgb(0xFFF1C2);
    public static readonly Color Go = Color.FromRgb(0x2FA84F);
    public static readonly Color Quiet = Color.FromRgb(0x6B6385);

    private static readonly DropShadow Shadow = new(Color.Black.WithAlpha(0.35f), Drop: 6, Blur: 16);

    public static TextStyle Heading(float size) => new(size, Color.White) { Outline = 0.1f, OutlineColor = Ink };

    /// <summary>A card with a white rim, and within it the pale face that an ad tints with its own colour.</summary>
    public static ImageWidget AddCard(this ScreenRect parent, Place place, float radius, float rim)
    {
        var card = parent.AddBox("Card", place, new BoxStyle(Color.White, radius) { Shadow = Shadow });
        card.Object.Add(new InputShield());
        var face = new BoxStyle(Color.White, radius - rim) { BottomColor = new Color(0.55f, 0.55f, 0.68f) };
        return card.Rect.AddBox("Face", Place.Fill(rim), face);
    }

    /// <summary>The advertised thing in a pool of light.</summary>
    public static ImageWidget AddSpotlit(this ScreenRect parent, Place place)
    {
        var light = parent.AddBox("Light", place, new BoxStyle(Color.White.WithAlpha(0.16f), BoxStyle.Round));
        float size = place.Size.X;
        light.Rect.AddBox("Inner light", Place.Fill(size * 0.1f), light.Box!);
        return light.Rect.AddImage("Picture", Place.Fill(size * 0.02f));
    }

    public static void AddSampleMark(this ScreenRect parent, Vector2 anchor, float x, float y, float height = 20)
    {
        var pill = parent.AddBox(
            "Sample mark", Place.At(anchor, x, y, height * 4.6f, height), new BoxStyle(Cream, BoxStyle.Round));
        pill.Rect.AddText("Text", Place.Fill(), SampleMark, new TextStyle(height * 0.6f, Ink));
    }

    public static ButtonWidget AddButton(this ScreenRect parent, string name, Place place, Color color)
    {
        var box = parent.AddBox(name, place, new BoxStyle(color, BoxStyle.Round) { Lip = place.Size.Y * 0.08f });
        return box.Object.Add(new ButtonWidget());
    }

    public static TextWidget AddCaption(this ButtonWidget button, string text, float size) =>
        button.Rect.AddText("Caption", Place.Fill(16, 4, 16, 0), text, new TextStyle(size, Color.White));

    /// <summary>One white stroke of a cross or a chevron, <paramref name="x"/> units right of the centre.</summary>
    public static void AddStroke(this ScreenRect parent, float x, float length, float turn)
    {
        var place = Place.At(Anchor.Center, x, 0, length, MathF.Max(3, length / 6));
        parent.AddBox("Stroke", place, new BoxStyle(Color.White, BoxStyle.Round)).Rect.Turn = turn;
    }
}
