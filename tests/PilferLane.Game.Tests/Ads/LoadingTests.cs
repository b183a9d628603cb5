/*
 * Follows the loading screen from its first frame to the start of the game, with working, failing
 * and slow services. The tests step an AdRig through simulated time and watch the bar, the
 * app-open ad and IsLoading. Game time stands still under an ad, so an ad holds loading back
 * without using up its time. Where no ad can be shown, loading has to end by itself within 7.1
 * seconds. Faults and scene replacements are set before the first frame is run.
 */
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Scenes;
using PilferLane.Game.Screens;
using PilferLane.Harness;
using PilferLane.Services.Offline;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Game.Tests.Ads;

/// <summary>The loading screen and the way from it into the town.</summary>
public sealed class LoadingTests
{
    [Fact]
    public void The_bar_fills_and_the_app_open_ad_holds_the_game_back_until_it_is_closed()
    {
        using var game = new AdRig();

        // The scene is made in the first frame, and the screen starts in the second.
        game.RunFrames(2);
        var screen = game.Host.Scenes.Find<LoadingScreen>()!;

        game.RunSeconds(1.4);
        Assert.Equal("Loading... 49%", screen.loadingText.Text);
        Assert.True(game.Stage.Rectangle.IsShown);

        // Much longer than loading takes without an ad, so the game is still loading here because
        // of the open ad.
        game.RunSeconds(10);
        Assert.True(game.Shows(FullScreenKind.AppOpen));
        Assert.False(game.Stage.Rectangle.IsShown);
        Assert.True(game.IsLoading);

        game.CloseAd();
        Assert.False(game.IsLoading);
        Assert.False(game.ShowsBanner);
        // The test still holds the screen it found earlier, so its last text can be read after
        // loading has ended.
        Assert.Equal("Loading... 100%", screen.loadingText.Text);
    }

    [Fact]
    public void After_long_first_frames_the_app_open_ad_still_comes_a_tenth_of_a_second_before_the_bar_is_full()
    {
        using var game = new AdRig();

        // Building the scenes stalls the first frames, which count as the longest frame there is.
        for (int i = 0; i < 3; i++)
            game.RunFrame(GameTime.LongestFrame);
        // Fetched while the loading scene exists and kept, because the loop below runs until
        // loading is over.
        var bar = game.Host.Scenes.Find<LoadingScreen>()!.fillImage;
        game.RunUntil(() => game.Shows(FullScreenKind.AppOpen));
        double shownAt = GameTime.Now;
        // A full second passes under the ad. It must neither fill the bar nor end the loading.
        game.RunSeconds(1);
        Assert.True(bar.FillAmount < 1);
        Assert.True(game.IsLoading);

        game.Click(game.Stage.FullScreen.CloseButton);
        game.RunUntil(() => !game.IsLoading);
        // Game time stood still under the ad, so the second spent there is not in this difference.
        // What remains is the tenth of a second, with up to two frames for stepping and a tiny
        // margin below for rounding.
        Assert.InRange(GameTime.Now - shownAt, 0.1 - 1e-6, 0.1 + 2 * HeadlessHost.FrameSeconds);
    }

    [Fact]
    public void The_game_starts_on_time_when_every_service_fails()
    {
        using var game = new AdRig(AdRig.Android);
        // A chance of 1 makes every service call fail, so nothing in the loading may wait for a
        // success.
        game.Faults.FailureChance = 1;

        game.RunSeconds(7.1);

        Assert.False(game.IsLoading);
        Assert.False(GameTime.IsStopped);
    }

    [Theory]
    [InlineData(ServiceCall.AppOpenLoad)]
    [InlineData(ServiceCall.AppOpenShow)]
    [InlineData(ServiceCall.DirectAdsStart)]
    public void Without_an_app_open_ad_the_loading_ends_on_time_and_the_game_still_gets_a_banner(ServiceCall failing)
    {
        using var game = new AdRig();
        // Fails one link of the chain at a time: the load of the ad, its showing, or the start of
        // the service behind it.
        game.Faults.FailNext(failing);

        game.RunSeconds(7.1);
        Assert.False(game.IsLoading);
        Assert.False(game.Stage.FullScreen.IsShown);
        Assert.False(GameTime.IsStopped);

        // Banners must still work after the failure, so the facade is asked for one once the game
        // runs.
        game.Facade.OpenBanner();
        Assert.True(game.ShowsBanner);
    }

    [Fact]
    public void A_slow_game_scene_is_waited_for_behind_a_full_bar()
    {
        using var game = new AdRig();
        game.Faults.FailNext(ServiceCall.AppOpenLoad);
        // Replaces the game scene by one that takes 9 seconds. At 8.5 seconds the bar is full and
        // the loading screen still there; at 9.5 the scene is ready and loading ends. The failed
        // app-open load keeps an ad from stopping the clock in between.
        game.Host.Scenes.Register(SceneNames.Game, async _ => await Wait.Seconds(9));

        game.RunSeconds(8.5);
        Assert.Equal(1, game.Host.Scenes.Find<LoadingScreen>()!.fillImage.FillAmount);

        game.RunSeconds(1);
        Assert.False(game.IsLoading);
    }

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_rectangle_stays_centred_and_covers_no_text_when_the_window_is_resized(int width, int height)
    {
        using var game = new AdRig();
        game.Settle();
        // Resized after the rectangle is up, so its place has to be worked out again and not just
        // once at creation.
        game.Host.ScreenSize = new Vector2(width, height);

        var ad = game.BoundsOf(game.Stage.Rectangle);

        Assert.Equal(width / 2f, ad.Center.X, 0.5f);
        // Covers each text under the active scene's root; the text itself is the failure message,
        // which tells the one that was covered.
        Assert.All(
            game.Host.Scenes.ActiveRoot.GetAllInChildren<TextWidget>(),
            text => Assert.False(game.BoundsOf(text).Overlaps(ad), text.Text));
    }

    [Fact]
    public void Neither_key_nor_token_reaches_the_log_or_the_reports()
    {
        using var game = new AdRig().Play();
        var settings = game.Content.Services;

        // Takes in all files directly in the data folder, so a report file added later is searched
        // as well. The secrets come from the loaded settings and need no copy in the test.
        var files = Directory.GetFiles(game.DataFolder).Select(File.ReadAllText);
        string written = string.Concat(game.Log.Messages.Concat(files));

        Assert.DoesNotContain(settings.MediationKey, written);
        Assert.DoesNotContain(settings.AttributionToken, written);
    }
}
