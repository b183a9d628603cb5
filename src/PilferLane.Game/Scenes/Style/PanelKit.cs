using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;

namespace PilferLane.Game.Scenes.Style;

/// <summary>The large pieces of a screen, so that all screens look like parts of one toy.</summary>
public static class PanelKit
{
    private const float TitleHeight = 84;
    private const float Margin = 24;
    private const float ScrollBarWidth = 10;
    private const float HintHeight = 34;

    /// <summary>A panel's body, less the line that <see cref="AddHint"/> takes.</summary>
    public static readonly Place AboveHint = Place.Fill(0, HintHeight, 0, 0);

    /// <summary>In the middle of the room that the banner leaves, or <paramref name="x"/> right of that.</summary>
    public static Place Middle(float width, float height, float x = 0) => Place.At(Anchor.Center, x, 18, width, height);

    /// <summary>A screen's template: <paramref name="build"/> fills a rectangle that covers the window.</summary>
    public static Template<T> Screen<T>(Func<ScreenRect, T> build)
        where T : UICanvas => new(typeof(T).Name, root => root.Add(build(root.Add(new ScreenRect(Place.Fill())))));

    /// <summary>The template of a cell or row: <paramref name="build"/> fills a cream card of the given size.</summary>
    public static Template<T> Card<T>(Vector2 size, Func<ScreenRect, T> build)
        where T : SceneComponent => new(typeof(T).Name, root =>
        {
            var rect = root.Add(new ScreenRect(Place.Centered(size.X, size.Y)));
            root.Add(new ImageWidget { Box = Boxes.Card(Palette.Cream) });
            return root.Add(build(rect));
        });

    /// <summary>Dims what lies beneath the screen, and keeps presses, keys and the wheel from it.</summary>
    public static ImageWidget AddBackdrop(this ScreenRect screen)
    {
        var backdrop = screen.AddBox("Backdrop", Place.Fill(), new BoxStyle(Palette.Ink.WithAlpha(0.6f)));
        backdrop.Object.Add(new InputShield());
        return backdrop;
    }

    /// <summary>
    /// A cream panel with a coloured title bar and a close button. Up to 620 high it clears the banner.
    /// </summary>
    public static Panel AddPanel(this ScreenRect screen, Place place, string title, Color color, Sprite? icon = null)
    {
        var content = screen.AddBox("Panel", place, Boxes.Sheet).Rect;
        content.Object.Add(new InputShield());
        var body = content.AddRect("Body", Place.Fill(Margin, Margin + 2, Margin, TitleHeight + 14));

        var barStyle = Boxes.Plastic(color, Boxes.Sheet.Radius) with { Outline = Boxes.Sheet.Outline };
        var bar = content.AddBox("TitleBar", Place.AlongTop(TitleHeight, inset: -8), barStyle).Rect;
        bar.Object.Add(new InputShield());
        if (icon != null)
            bar.AddImage("Icon", Place.At(Anchor.Left, 14, 12, 100, 100), icon).Rect.Turn = 8;
        var titlePlace = Place.Fill(icon == null ? 34 : 124, 12, 90, 6);
        var titleText = bar.AddText("Title", titlePlace, title, Lettering.Bold(42).Left());
        return new Panel(content, body, titleText, bar.AddCloseButton(Place.At(Anchor.Right, -16, 2, 58, 58)));
    }

    /// <summary>A line of advice along the bottom of a panel's body.</summary>
    public static TextWidget AddHint(this ScreenRect body, string text) =>
        body.AddText("Hint", Place.AlongBottom(HintHeight, gap: -6), text, Lettering.Note(20));

    /// <summary>A well that scrolls. The cells go under the area's <see cref="ScrollArea.Content"/>.</summary>
    public static ScrollArea AddScrollingGrid(this ScreenRect parent, Place place, Vector2 cellSize) =>
        parent.AddScrolling(
            place, new GridLayout { CellSize = cellSize, Spacing = 12, Padding = 10, FitsCells = true });

    /// <summary>A well that scrolls. Rows keep their height and take the well's width.</summary>
    public static ScrollArea AddScrollingList(this ScreenRect parent, Place place) =>
        parent.AddScrolling(place, new ListLayout { Spacing = 10, Padding = 10, FitsCells = true });

    private static ScrollArea AddScrolling(this ScreenRect parent, Place place, CellLayout layout)
    {
        var well = parent.AddBox("Well", place, Boxes.Well).Rect;
        var view = well.AddRect("View", Place.Fill(ScrollBarWidth, 0, ScrollBarWidth, 0));
        var cells = view.AddRect("Cells", Place.AlongTop(0));
        cells.Object.Add(layout);

        var trackStyle = new BoxStyle(Palette.Ink.WithAlpha(0.12f), BoxStyle.Round);
        var track = well.AddBox("Track", Place.AlongRight(ScrollBarWidth, gap: 5, inset: 12), trackStyle).Rect;
        var thumb = track.AddBox("Thumb", Place.Fill(), new BoxStyle(Palette.SoftInk, BoxStyle.Round)).Rect;
        return view.Object.Add(new ScrollArea { Content = cells, Thumb = thumb });
    }
}
