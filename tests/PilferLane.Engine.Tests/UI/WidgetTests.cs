/*
 * Places widgets on a canvas in a headless host and checks their bounds, the quads drawn for them
 * and how they answer the pointer. A test adds widgets to the canvas made in the constructor,
 * moves or presses the pointer through the host, and reads the outcome from BoundsOf, Drawn or the
 * widget itself. Frames are run where an animation, a layout or a scroll needs time to settle.
 * Screen coordinates start at the bottom left, and the window is 1280 by 720 unless a test changes
 * it.
 */
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Engine.UI.Drawing;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.UI;

/// <summary>Placing, drawing and using widgets.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly ScreenRect canvas;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the canvas is made.
    /// </summary>
    public WidgetTests() => canvas = ScreenCanvas.Create("Canvas");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 2560 by 1920 gives 2 and 2.67,
    /// 3440 by 1440 gives 2.69 and 2, so both come to 2.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(2560, 1920, 2)]
    [InlineData(3440, 1440, 2)]
    public void A_rectangle_keeps_to_its_corner_and_scales_with_the_window(float width, float height, float scale)
    {
        var window = game.Host.ScreenSize = new Vector2(width, height);
        var corner = canvas.AddRect("Corner", Place.At(Anchor.TopRight, -10, -20, 100, 50));
        var inner = corner.AddRect("Inner", Place.Fill(1, 2, 3, 4));

        // The corner spans 110 to 10 left of the window's right edge and 70 to 20 below its top.
        // The insets 1, 2, 3 and 4 for left, bottom, right and top make that 109 to 13 and 68 to
        // 24, times the scale.
        var expected = new Bounds(window - new Vector2(109, 68) * scale, window - new Vector2(13, 24) * scale);
        Assert.Equal(expected, game.BoundsOf(inner));
    }

    [Fact]
    public void A_button_shows_hover_press_and_disablement_and_clicks_only_while_usable()
    {
        var button =
            canvas.AddBox("Button", Place.Centered(100, 100), new BoxStyle(Color.Red)).Object.Add(new ButtonWidget());
        int clicks = 0;
        button.Clicked += () => clicks++;
        // With game time stopped, the hover and press animations below must run on real time.
        GameTime.Stop(this);

        // At the very edge, which the sunken button no longer covers.
        var edge = game.BoundsOf(button).Min + new Vector2(0.5f);
        game.MoveTo(edge);
        game.RunFrames(10);
        // M11 is the horizontal scale: above 1 the button has grown under the pointer, below 1 it
        // has sunk under the press. Single also checks that just one quad is drawn.
        Assert.True(Drawn().Single().ToScreen.M11 > 1);
        game.Press(edge);
        game.RunFrames(10);
        Assert.True(Drawn().Single().ToScreen.M11 < 1);
        game.Release();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        game.Click(button);
        Assert.Equal(1, clicks);
        // Red and green lie close together, so the red box has turned greyish.
        Assert.Equal(Drawn().Single().TopColor.G, Drawn().Single().TopColor.R, 0.1f);
    }

    [Fact]
    public void A_slider_follows_the_finger_within_its_range_and_tells_each_change_once()
    {
        var track = canvas.AddRect("Slider", Place.Centered(400, 40));
        var knob = track.AddRect("Knob", Place.Centered(40, 40));
        var slider = track.Object.Add(new SliderWidget { Knob = knob, Minimum = 1, Maximum = 3 });
        var told = new List<float>();
        slider.ValueChanged += told.Add;

        // The value is clamped to 1, and no event is raised: the told list below starts with 2.
        slider.SetValueQuietly(-5);
        Assert.Equal(1, slider.Value);
        // The track spans x 440 to 840. The press at its middle gives 2, and 740 gives 1 + 300 /
        // 400 * 2 = 2.5. Both 900 and 1000 lie past the end and give 3, which is told once. Height
        // plays no part, as the moves go to y 0.
        game.Press(slider);
        foreach (float x in new[] { 740, 900, 1000 })
            game.MoveTo(new Vector2(x, 0));

        Assert.Equal([2, 2.5f, 3], told);
        Assert.Equal(new Vector2(840, 360), knob.ScreenPosition);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_and_skips_hidden_cells()
    {
        var grid = canvas.AddRect("Grid", Place.At(Anchor.BottomLeft, 0, 0, 340, 500));
        // Three columns fill the width: 10 + 3 * 100 + 2 * 10 + 10 = 340. FitsCells sets the
        // height to two rows, 10 + 50 + 10 + 50 + 10 = 130, and the top edge stays at 500.
        grid.Object.Add(
            new GridLayout { CellSize = new Vector2(100, 50), Spacing = 10, Padding = 10, FitsCells = true });
        var cells = Enumerable.Range(0, 5).Select(_ => grid.AddRect("Cell", Place.Fill())).ToList();
        // The hidden cell gives up its place, so cell 3 is third in the top row at x 10 + 2 * 110
        // = 230, and cell 4 starts the second row.
        cells[1].Object.SetActive(false);

        Assert.Equal(new Vector2(10, 440), game.BoundsOf(cells[0]).Min);
        Assert.Equal(new Vector2(230, 440), game.BoundsOf(cells[3]).Min);
        Assert.Equal(new Vector2(10, 380), game.BoundsOf(cells[4]).Min);
        Assert.Equal(new Bounds(new Vector2(0, 370), new Vector2(340, 500)), game.BoundsOf(grid));
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_its_list_but_a_small_slip_still_clicks()
    {
        var (area, rows) = AddList();
        int clicks = 0;
        rows[2].Clicked += () => clicks++;

        // A slip of 4 is too short to count as a drag, so the button still gets its click and the
        // list stays put.
        game.Drag(rows[2], new Vector2(0, 4));
        Assert.Equal((1, 0), (clicks, area.Offset));

        var start = game.BoundsOf(rows[2]).Center;
        game.Press(start);
        game.MoveTo(start + new Vector2(0, 120));
        // The pointer rests before the release, and 30 frames after it the offset still equals the
        // 120 dragged. The count stays at 1 because the drag took the press away from the button.
        game.RunFrames(30);
        game.Release();
        game.RunFrames(30);
        Assert.Equal(1, clicks);
        Assert.Equal(120, area.Offset, 0.1f);
    }

    [Fact]
    public void The_wheel_scrolls_a_list_to_its_end_without_zooming_and_what_is_clipped_is_gone()
    {
        var (area, rows) = AddList();
        // Three rows of 100 fill the view of 300, so the fourth cannot be reached and just three
        // quads are drawn.
        Assert.False(game.CanReach(rows[3]));
        Assert.Equal(3, Drawn().Length);

        game.TurnWheel(area, -100);
        // The list uses up the wheel, so the game reads 0 on its axis and does not zoom as well.
        Assert.Equal(0, game.Host.Input.Axis("Mouse ScrollWheel"));
        game.RunSeconds(1);
        // However far the wheel turns, scrolling stops where the last row rests on the bottom of
        // the area.
        Assert.Equal(game.BoundsOf(area).Min, game.BoundsOf(rows[^1]).Min);

        // Two rows of 100 are left in a view of 300, so there is nothing to scroll and the next
        // frame takes the offset back to 0.
        foreach (var row in rows.Skip(2))
            row.Object.SetActive(false);
        game.RunFrame();
        Assert.Equal(0, area.Offset);
    }

    /// <summary>
    /// A horizontal fill narrows the box, 0.25 * 40 = 10, and leaves the sweep whole; a radial fill
    /// does the reverse. The amount 7 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, 0.25f, 10, 1)]
    [InlineData(FillMode.Horizontal, 7, 40, 1)]
    [InlineData(FillMode.Radial, 0.25f, 40, 0.25f)]
    public void An_image_shows_its_fill_amount(FillMode mode, float amount, float width, float sweep)
    {
        var image = canvas.AddBox("Bar", Place.Centered(40, 40), new BoxStyle(Color.Red, Radius: 4));
        (image.FillMode, image.FillAmount) = (mode, amount);
        var box = Drawn().Single().Box;
        Assert.Equal((width, sweep), (box.HalfSize.X * 2, box.Sweep));

        // An amount that is no number draws nothing at all, rather than a box without a valid
        // size.
        image.FillAmount = float.NaN;
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Hovering_scrolling_and_drawing_make_no_garbage()
    {
        var (area, _) = AddList();
        canvas.AddText("Text", Place.Fill(), "<rainb>Hello<rainb>", new TextStyle(20, Color.White) { Outline = 0.1f });
        var middle = game.BoundsOf(area).Center;

        Assert.Equal(0, Garbage.BytesOf(Use));

        void Use()
        {
            // The pointer shifts by one pixel and back while the wheel turns a little every time,
            // so hovering, scrolling and drawing all have work to do in each round.
            for (int i = 0; i < 200; i++)
            {
                game.Host.Input.TurnWheel(middle, -0.01f);
                game.MoveTo(middle + new Vector2(i % 2));
                game.Host.UI.BuildDrawList();
            }
        }
    }

    /// <summary>
    /// Builds the draw list anew at every call, so a property set just before shows without running
    /// a frame.
    /// </summary>
    private DrawQuad[] Drawn() => game.Host.UI.BuildDrawList().Quads.ToArray();

    /// <summary>
    /// Puts a list of ten clickable rows, 100 high, into a view of 300 by 300. The list starts with
    /// height 0 and grows to its rows through FitsCells, so a frame has to run before bounds and
    /// scroll range can be relied on. The rows are returned from top to bottom.
    /// </summary>
    private (ScrollArea Area, List<ButtonWidget> Rows) AddList()
    {
        var view = canvas.AddRect("View", Place.Centered(300, 300));
        var list = view.AddRect("List", Place.AlongTop(0));
        list.Object.Add(new ListLayout { FitsCells = true });
        var rows = Enumerable.Range(0, 10)
            .Select(_ => list.AddBox("Row", Place.Centered(0, 100), new BoxStyle(Color.Red)))
            .Select(row => row.Object.Add(new ButtonWidget()))
            .ToList();
        var area = view.Object.Add(new ScrollArea { Content = list });
        game.RunFrame();
        return (area, rows);
    }
}
