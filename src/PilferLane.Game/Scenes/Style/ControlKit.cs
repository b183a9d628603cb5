using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;

namespace PilferLane.Game.Scenes.Style;

/// <summary>The small pieces of a screen: buttons, bars, the slider and key caps.</summary>
public static class ControlKit
{
    /// <summary>A bare block of plastic that clicks, to put anything on.</summary>
    public static UIButton AddButton(this ScreenRect parent, string name, Place place, BoxStyle box) =>
        parent.AddBox(name, place, box).Object.Add(new UIButton());

    /// <summary>
    /// A button with a caption, which is its only text widget, and perhaps an icon to the left of that.
    /// </summary>
    public static UIButton AddButton(
        this ScreenRect parent, Place place, string caption, Color color, Sprite? icon = null, float textSize = 28)
    {
        var button = parent.AddButton(caption, place, Boxes.Plastic(color));
        float iconSize = icon == null ? 0 : textSize * 1.7f;
        if (icon != null)
            button.Rect.AddImage("Icon", Place.At(Anchor.Left, 14, 3, iconSize, iconSize), icon);
        button.Rect.AddText("Caption", Place.Fill(16 + iconSize, 9, 16, 3), caption, Lettering.Bold(textSize));
        return button;
    }

    public static UIButton AddCloseButton(this ScreenRect parent, Place place)
    {
        var button = parent.AddButton("Close", place, Boxes.Plastic(Palette.Red, BoxStyle.Round) with { Lip = 5 });
        var stroke = Place.At(Anchor.Center, 0, 1, place.Size.X * 0.54f, place.Size.X * 0.14f);
        foreach (int turn in (int[])[45, -45])
            button.Rect.AddBox("Stroke", stroke, new BoxStyle(Color.White, BoxStyle.Round)).Rect.Turn = turn;
        return button;
    }

    /// <summary>An empty bar in a dark groove. The result is the part that fills; its parent is the groove.</summary>
    public static ImageWidget AddBar(this ScreenRect parent, Place place, Color color)
    {
        var groove = parent.AddBox("Bar", place, Boxes.Plate).Rect;
        var fill = groove.AddBox("Fill", Place.Fill(Boxes.Edge), Boxes.Plastic(color, BoxStyle.Round) with
        {
            Outline = 0,
            Lip = 4,
        });
        fill.FillAmount = 0;
        return fill;
    }

    public static SliderWidget AddSlider(this ScreenRect parent, Place place, Color color)
    {
        const float knobSize = 48;
        var slider = parent.AddRect("Slider", place);
        var across = new Place(Anchor.Left, Anchor.Right, Vector2.Zero, new Vector2(-knobSize, 26));
        var fill = slider.AddBar(across, color);
        var knobStyle = Boxes.Knob with { Shadow = Boxes.Shadow };
        var knob = slider.AddRect("Track", across).AddBox("Knob", Place.Centered(knobSize, knobSize), knobStyle).Rect;
        return slider.Object.Add(new SliderWidget { Knob = knob, Fill = fill });
    }

    /// <summary>A small pill with a word on it, to pin to the edge of a card or button.</summary>
    public static ScreenRect AddTag(this ScreenRect parent, Place place, string text, Color color)
    {
        var tag = parent.AddBox("Tag", place, Boxes.Card(color) with { Radius = BoxStyle.Round, Lip = 0 }).Rect;
        tag.AddText("Text", Place.Fill(8, 2, 8, 2), text, Lettering.Plain(place.Size.Y * 0.62f) with { Wrap = false });
        return tag;
    }

    /// <summary>A picture of a keyboard key.</summary>
    public static ScreenRect AddKeyCap(this ScreenRect parent, Place place, string key)
    {
        var cap = parent.AddBox("Key", place, Boxes.Card(Palette.Cream) with { Radius = 9, Lip = 4 }).Rect;
        cap.AddText("Name", Place.Fill(4, 6, 4, 2), key, Lettering.Plain(place.Size.Y * 0.54f));
        return cap;
    }
}
