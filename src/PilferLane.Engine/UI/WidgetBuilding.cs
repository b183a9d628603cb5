/*
 * Adds a child object under the given rectangle, puts a ScreenRect on it and then, except in
 * AddRect, a widget. The rectangle has to be there because Widget.Rect looks for it on the
 * widget's own object and throws when there is none.
 */
using PilferLane.Engine.Rendering;

namespace PilferLane.Engine.UI;

/// <summary>Makes widgets, each on a new child object that lies over the children made before it.</summary>
public static class WidgetBuilding
{
    public static ScreenRect AddRect(this ScreenRect parent, string name, Place place) =>
        parent.Object.AddChild(name).Add(new ScreenRect(place));

    public static ImageWidget AddBox(this ScreenRect parent, string name, Place place, BoxStyle style) =>
        parent.AddRect(name, place).Object.Add(new ImageWidget { Box = style });

    public static ImageWidget AddImage(this ScreenRect parent, string name, Place place, Sprite? sprite = null) =>
        parent.AddRect(name, place).Object.Add(new ImageWidget { Sprite = sprite });

    /// <summary>
    /// The initializer sets the text before Add receives the widget, so it is never attached
    /// without its text.
    /// </summary>
    public static TextWidget AddText(this ScreenRect parent, string name, Place place, string text, TextStyle style) =>
        parent.AddRect(name, place).Object.Add(new TextWidget(style) { Text = text });
}
