/*
 * Opens a small screen on a headless host and steps time by hand to check when its panel reaches
 * its resting place and when game time stops. The constructor gives a test its own host and
 * canvas, and Open builds a Sample whose opening lasts 0.2 seconds. The stop on game time is
 * shared between screens, so some tests keep two open and close them in turn.
 */
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Scenes.Style;
using PilferLane.Game.Screens;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>The opening that all screens share, and its hold on game time.</summary>
public sealed class PopInScreenTests : IDisposable
{
    private static readonly Vector2 RestingPlace = new(30, 20);

    private readonly HeadlessHost game = new();
    private readonly ScreenRect canvas;

    public PopInScreenTests() => canvas = ScreenCanvas.Create("Screens");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_drops_in_and_only_then_may_time_stop(bool stopsTime)
    {
        var screen = Open(stopsTime);
        // The start is 700 units from the resting height (20 + 700 = 720), with the horizontal
        // place unchanged.
        Assert.Equal((new Vector2(30, 720), 0.8f), (screen.content.AnchoredPosition, screen.content.Scale));

        game.RunSeconds(0.15);
        Assert.False(GameTime.IsStopped);
        game.RunSeconds(0.05);
        Assert.Equal(
            (RestingPlace, 1, stopsTime), (screen.content.AnchoredPosition, screen.content.Scale, GameTime.IsStopped));
    }

    [Fact]
    public void An_opening_finishes_under_another_stop_and_time_runs_only_after_the_last_close()
    {
        var first = Open();
        game.RunSeconds(0.1);
        var second = Open();
        // The first opening ends 0.1 seconds into this run and stops time. The second still needs
        // 0.1 seconds more, so it must move on regardless of the stop.
        game.RunSeconds(0.2);
        Assert.Equal(RestingPlace, second.content.AnchoredPosition);

        first.CloseDirectly();
        Assert.True(GameTime.IsStopped);
        second.CloseDirectly();
        Assert.False(GameTime.IsStopped);
    }

    [Fact]
    public void Closing_during_the_opening_leaves_time_running()
    {
        var screen = Open();
        game.RunSeconds(0.1);

        screen.CloseDirectly();
        // This runs far past the 0.2 seconds of the opening, so an end step left pending by the
        // close would show up as stopped time.
        game.RunSeconds(1);

        Assert.False(GameTime.IsStopped);
    }

    [Fact]
    public void Opening_again_completes_the_first_opening_and_comes_to_the_front()
    {
        var screen = Open();
        Open(stopsTime: false);
        game.RunSeconds(0.1);

        screen.Open();

        // Only 0.1 of the 0.2 seconds have passed and the other screen never stops time, so this
        // stop can only come from the repeated Open.
        Assert.True(GameTime.IsStopped);
        Assert.Same(screen.Transform, canvas.Transform.Children[^1]);
        game.RunSeconds(0.2);
        Assert.Equal(RestingPlace, screen.content.AnchoredPosition);
    }

    private Sample Open(bool stopsTime = true)
    {
        var place = Place.Centered(400, 300) with { Position = RestingPlace };
        var screen = PanelKit.Screen(root => new Sample(stopsTime) { content = root.AddRect("Panel", place) })
            .Instantiate(canvas.Transform);
        screen.Open();
        return screen;
    }

    private sealed class Sample(bool stopsTime) : PopInScreen(0.2f, stopsTime)
    {
        public override void Open()
        {
            base.Open();
            AnimateOpen();
        }
    }
}
