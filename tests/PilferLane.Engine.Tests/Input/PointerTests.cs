/*
 * Sends presses, key strokes and wheel turns through a headless host to widgets on a canvas, and
 * checks which widget heard what. Most tests use the pad, a recorder of 200 by 200 in the middle
 * of the canvas, and compare its list of words: "down", then "click" or "up". Calls on the game
 * and calls straight on its Input are mixed on purpose where a test depends on what happens before
 * the next frame.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.UI;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Input;

/// <summary>Which widget gets a press, a drag and a release, from fingers and from keys.</summary>
public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly ScreenRect canvas;
    private readonly PressRecorder pad;

    public PointerTests()
    {
        canvas = ScreenCanvas.Create("Canvas");
        pad = PressRecorder.Add(canvas, Place.Centered(200, 200));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_topmost_widget_takes_a_press_by_canvas_order_and_then_by_sibling_order()
    {
        // This one shares the pad's centre and is a later sibling, so it lies above the pad until
        // the pad is moved to last. The caption covers both but must let presses through.
        var later = PressRecorder.Add(canvas, Place.Centered(50, 50));
        var lower = PressRecorder.Add(ScreenCanvas.Create("Lower", sortOrder: -1), Place.Fill());
        canvas.AddText("Caption", Place.Fill(), "Texts take no presses", new TextStyle(20, Color.White));

        game.Click(pad);
        pad.Transform.MoveToLast();
        game.Click(pad);

        Assert.Equal(["down", "click"], later.Heard);
        Assert.Equal(["down", "click"], pad.Heard);
        Assert.Empty(lower.Heard);
    }

    [Fact]
    public void Each_finger_stays_with_the_widget_that_it_pressed()
    {
        var other = PressRecorder.Add(canvas, Place.At(Anchor.Left, 0, 0, 100, 100));
        game.Press(pad, pointer: 1);
        game.Press(other, pointer: 2);

        // The finger is lifted over the other widget, yet the pad gets the release, as "up"
        // because the finger has left it. The other widget hears nothing of it.
        game.MoveTo(game.BoundsOf(other).Center, pointer: 1);
        game.Release(pointer: 1);
        Assert.Equal(["down", "up"], pad.Heard);
        Assert.Equal(["down"], other.Heard);

        game.Release(pointer: 2);
        Assert.Equal(["down", "click"], other.Heard);
    }

    /// <summary>
    /// A cover is tried with a key only, as a finger stays with the widget that it pressed.
    /// </summary>
    [Theory]
    [InlineData("hidden", false)]
    [InlineData("focus lost", false)]
    [InlineData("blocked", false)]
    [InlineData("hidden", true)]
    [InlineData("focus lost", true)]
    [InlineData("blocked", true)]
    [InlineData("covered", true)]
    public void An_interrupted_press_is_released_once_and_is_no_click(string interruption, bool byKey)
    {
        pad.Object.Add(new ButtonKey(Keys.Space));
        if (byKey)
            game.KeyDown(Keys.Space);
        else
            game.Press(pad);

        // The release has to come from the interruption itself, within one frame, while the finger
        // or key is still down.
        Interrupt(interruption);
        game.RunFrame();
        Assert.Equal(["down", "up"], pad.Heard);

        // Both are let go, whichever was pressed, and the late release must not reach the pad a
        // second time.
        game.Release();
        game.KeyUp(Keys.Space);
        Assert.Equal(["down", "up"], pad.Heard);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("covered")]
    [InlineData("blocked")]
    public void A_key_does_nothing_where_its_widget_is_out_of_reach(string obstacle)
    {
        pad.Object.Add(new ButtonKey(Keys.E));
        // The obstacle is there before the key goes down, so not even a "down" may be heard.
        Interrupt(obstacle);

        game.HoldKey(Keys.E, 0.1);

        Assert.Empty(pad.Heard);
    }

    [Fact]
    public void A_key_needs_a_fresh_stroke_however_short_and_finds_an_uncovered_spot()
    {
        pad.Object.Add(new ButtonKey(Keys.E));
        // The small recorder covers the pad's centre, so the key has to find another spot of the
        // pad to press.
        PressRecorder.Add(canvas, Place.Centered(50, 50));
        pad.Object.SetActive(false);
        // The key goes down while the pad is hidden. Holding it until the pad shows is no fresh
        // stroke, so nothing is heard.
        game.KeyDown(Keys.E);
        pad.Object.SetActive(true);
        game.RunFrames(2);
        game.KeyUp(Keys.E);
        Assert.Empty(pad.Heard);

        // The key goes down straight on the input, without a frame of its own. The short stroke is
        // still heard in full, with its "down" first and its "click" a frame later.
        game.Host.Input.KeyDown(Keys.E);
        game.KeyUp(Keys.E);
        Assert.Equal(["down"], pad.Heard);
        game.RunFrame();
        Assert.Equal(["down", "click"], pad.Heard);
    }

    [Fact]
    public void A_key_that_its_widget_waits_for_presses_it_when_the_widget_turns_up_under_the_held_key()
    {
        // TakesHeldKey lifts the need for a fresh stroke: the key is already down when the pad
        // appears and still presses it.
        pad.Object.Add(new ButtonKey(Keys.E) { TakesHeldKey = true });
        pad.Object.SetActive(false);
        game.KeyDown(Keys.E);
        game.RunFrames(2);
        Assert.Empty(pad.Heard);

        pad.Object.SetActive(true);
        game.RunFrame();
        game.KeyUp(Keys.E);
        Assert.Equal(["down", "click"], pad.Heard);
    }

    [Fact]
    public void A_key_is_released_from_a_widget_that_was_hidden_and_shown_again_within_a_frame()
    {
        pad.Object.Add(new ButtonKey(Keys.E));
        game.KeyDown(Keys.E);

        // No frame runs between hiding and showing, so the press is not interrupted and ends as a
        // click, unlike a pad that stays hidden for a frame.
        pad.Object.SetActive(false);
        pad.Object.SetActive(true);
        game.RunFrame();
        game.KeyUp(Keys.E);

        Assert.Equal(["down", "click"], pad.Heard);
    }

    [Fact]
    public void A_blocking_canvas_takes_its_own_presses_and_silences_buttons_and_axes()
    {
        var input = game.Host.Input;
        // Both keys stay down to the end, so the silence checked last comes from the blocker and
        // not from a release.
        input.KeyDown(Keys.Shift | Keys.Escape);
        game.TurnWheel(pad, 1);
        Assert.True(input.IsButtonHeld("Fire3") && input.IsBackHeld && input.Axis("Mouse ScrollWheel") > 0);
        game.RunFrame();
        // A turn of the wheel counts for one frame only.
        Assert.Equal(0, input.Axis("Mouse ScrollWheel"));

        var blocker = ScreenCanvas.Create("Blocker", sortOrder: 1, blocksInput: true);
        var close = PressRecorder.Add(blocker, Place.At(Anchor.TopRight, 0, 0, 50, 50));
        game.Click(close);
        game.TurnWheel(pad, 1);

        Assert.Equal(["down", "click"], close.Heard);
        Assert.False(input.IsButtonHeld("Fire3") || input.IsBackHeld || input.Axis("Mouse ScrollWheel") != 0);
    }

    [Fact]
    public void A_listener_that_throws_ends_only_its_own_call()
    {
        var button = canvas.AddRect("Button", Place.At(Anchor.Left, 0, 0, 100, 100)).Object.Add(new ButtonWidget());
        button.Clicked += () => throw new InvalidOperationException();
        button.Clicked += () => pad.Heard.Add("second listener");
        // The release goes straight to the input, so the click and its exception come up in the
        // next call on the game. By then the second listener has been called and the pad has its
        // press.
        game.Press(button);
        game.Host.Input.Release();

        Assert.Throws<InvalidOperationException>(() => game.Press(pad));
        Assert.Equal(["second listener", "down"], pad.Heard);
    }

    /// <summary>
    /// Interrupts the pad in the named way. Any word without an arm of its own loses the focus, so
    /// a new kind of interruption needs a new arm.
    /// </summary>
    private void Interrupt(string how)
    {
        Action interrupt = how switch
        {
            "hidden" => () => pad.Object.SetActive(false),
            "covered" => () => canvas.AddRect("Cover", Place.Fill()).Object.Add(new InputShield()),
            "blocked" => () => ScreenCanvas.Create("Blocker", sortOrder: 1, blocksInput: true),
            _ => game.Host.Input.LoseFocus,
        };
        interrupt();
    }
}
