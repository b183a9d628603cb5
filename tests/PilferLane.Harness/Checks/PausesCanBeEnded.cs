using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;

namespace PilferLane.Harness.Checks;

/// <summary>Game time stands still only under a screen or an ad whose close button a finger can get at.</summary>
internal sealed class PausesCanBeEnded(HeadlessGame game) : Invariant
{
    /// <summary>A screen that drops in over another covers that one's button before its own has arrived.</summary>
    private const double SecondsOutOfReach = 1;

    private double lastWayOut = game.Clock.Seconds;

    protected override int FramesPerCheck => 6;

    protected override string? FindFault()
    {
        // A minimised window pauses the game too, and restoring it is the way out.
        bool isPaused = GameTime.IsStopped && !game.Host.IsInBackground;
        if (isPaused && !game.CloseButtons().Any())
            return "game time is stopped with nothing on screen";

        if (!isPaused || game.CloseButtons().Any(game.CanReach))
            lastWayOut = game.Clock.Seconds;
        return game.Clock.Seconds - lastWayOut > SecondsOutOfReach
            ? $"in a window of {game.Host.ScreenSize}, {string.Join(" and ", game.CloseButtons().Select(WhatCovers))}"
            : null;
    }

    private string WhatCovers(ButtonWidget button)
    {
        var point = game.BoundsOf(button).Center;
        string screen = button.Object.GetInParents<UICanvas>()?.GetType().Name ?? "the ad";
        return $"a press on the close button of {screen} at {point} goes to {game.Host.UI.TopmostAt(point)?.Object}";
    }
}
