/*
 * Plays one whole first session in a real window, from the loading screen through the app open ad
 * to the town and a clean exit. Progress is read from the log and from how much the screen still
 * resembles earlier captures. A windowless twin of the game supplies the position of the ad's
 * button, which the test then clicks in the real window.
 */
using PilferLane.Game.Scenes;
using PilferLane.Harness;
using PilferLane.Harness.Windowed;

namespace PilferLane.Desktop.Tests;

/// <summary>The program exactly as it is shipped, with its ads and its opponents, on an empty data folder.</summary>
public sealed class FirstStartTests
{
    [Fact]
    public void A_stranger_sits_through_the_loading_clicks_the_ad_away_sees_the_town_run_and_leaves()
    {
        var continueButton = FindContinueButton();
        using var game = new WindowedGame();
        game.Start();
        var loadingScreen = game.Screen.Capture();

        game.WaitForLog("App open ad full screen content opened.");
        game.WaitUntil("the ad covers the loading screen", () => game.Likeness(loadingScreen) < 0.25f);
        var ad = game.Screen.Capture();
        // The town must not have begun to run behind the ad.
        Assert.Equal(0, game.WalkersStarted);

        game.ClickUntil(
            continueButton, "the ad is closed", () => game.CountInLog("App open ad full screen content closed.") > 0);
        game.WaitForTown();
        game.WaitUntil("toys come down the lane", () => game.WalkersStarted >= 2);
        // The log only says that the ad was closed; this shows that its picture has gone too.
        Assert.InRange(game.Likeness(ad), 0, 0.25f);

        Assert.Equal(new ProgramResult(0, "", ""), game.Close());
        Assert.Equal(0, game.CountInLog("Exception"));
    }

    /// <summary>The button lies at the same pixels without a window.</summary>
    private static Vector2 FindContinueButton()
    {
        using var twin = new HeadlessHost();
        var ad = GameBoot.Start(twin.Host, ShippedContent.Value).Stage.FullScreen;
        twin.RunUntil(() => ad.IsShown);
        return twin.BoundsOf(ad.ContinueButton).Center;
    }
}
