/*
 * Checks what full-screen ads do to game time, banners, music and rewards by running a simulated
 * game inside an AdRig. Each test builds its own rig, sets any faults before the calls that should
 * meet them, lets simulated seconds pass and clicks as a player would. Offers go through Offer,
 * whose callback raises the counter that the tests compare afterwards. GameTime and the Ins
 * singletons are reached statically, so a rig has to be running before a test reads them, and it
 * is disposed when the test ends.
 */
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Screens;
using PilferLane.Harness;
using PilferLane.Services.Offline;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Game.Tests.Ads;

/// <summary>Rewarded, interstitial and app-open ads, also when they fail.</summary>
public sealed class FullScreenAdTests
{
    /// <summary>
    /// Counts the calls of the reward callback. xUnit makes a new instance for each test, so it
    /// starts at 0 every time and needs no reset.
    /// </summary>
    private int rewards;

    [Fact]
    public void A_rewarded_ad_stops_the_game_and_pays_once_when_watched_to_the_end()
    {
        using var game = new AdRig().Play();
        double before = GameTime.Now;

        Offer(game);
        // Game time has to stand still exactly, not just slow down: after 4 simulated seconds
        // under the ad, GameTime.Now must still equal the value taken before the offer.
        game.RunSeconds(4);
        Assert.Equal(before, GameTime.Now);
        Assert.False(game.CanReach(Hud.Screen.JumpBtn));
        Assert.False(game.ShowsBanner);

        // Brings the watched time to 5.1 seconds, after which the ad is continued and closed by
        // its own buttons. The reward is checked after Settle, when the callback has had its
        // chance to run.
        game.RunSeconds(1.1);
        game.Click(game.Stage.FullScreen.ContinueButton);
        game.Click(game.Stage.FullScreen.CloseButton);
        game.Settle();
        Assert.Equal(1, rewards);
        Assert.False(GameTime.IsStopped);
        Assert.True(game.ShowsBanner);
        Assert.Single(game.Reports(OfflineServices.AnalyticsFile, "SHOW_REWARDED"));
    }

    [Fact]
    public void A_rewarded_ad_closed_early_pays_nothing_and_time_spent_minimised_does_not_count()
    {
        using var game = new AdRig().Play();

        Offer(game);
        // Only 4 seconds are watched in the foreground. If the 10 seconds in the background
        // counted too, the ad would stand at 14 seconds, past the 5.1 that earn a reward in the
        // test above.
        game.RunSeconds(4);
        game.Host.IsInBackground = true;
        game.RunSeconds(10);
        game.Host.IsInBackground = false;
        game.CloseAd();

        Assert.Equal(0, rewards);
        Assert.True(game.ShowsBanner);
        Assert.False(GameTime.IsStopped);
    }

    [Fact]
    public void The_music_waits_under_an_ad_and_goes_on_where_it_was()
    {
        using var game = new AdRig().Play();
        var heard = new RecordedSounds();
        // The recorder must be in place before the music starts, because the test reads the first
        // entry of what it has heard.
        game.Host.Audio.Output = heard;
        AudioManager.Ins.PlayBGM("Velmora", crossfade: false);
        game.RunSeconds(3);

        Offer(game);
        game.RunSeconds(2);
        Assert.True(Assert.Single(heard.Started).WasStopped);

        game.CloseAd();
        Assert.Equal(["Velmora", "Velmora"], heard.Names);
        // The track had played for 3 seconds when the ad came, so its second start must be at 3,
        // not at 0 and not at 5, which would count the 2 seconds under the ad.
        Assert.Equal(3, heard.Started[1].FromSeconds, 0.1);
        Assert.False(heard.Started[1].WasStopped);
    }

    [Fact]
    public void An_offer_that_finds_no_ad_or_cannot_show_it_pays_nothing_and_the_next_one_works()
    {
        using var game = new AdRig();
        // Both faults are set before Play so that the first loads already meet them. Together they
        // spoil the two offers in the loop, and the third offer finds the service working again.
        game.Faults.FailNext(ServiceCall.RewardedLoad, times: 3);
        game.Faults.FailNext(ServiceCall.RewardedShow);
        game.Play();

        for (int attempt = 0; attempt < 2; attempt++)
        {
            Offer(game);
            game.Settle();
            Assert.False(game.Stage.FullScreen.IsShown);
            Assert.True(game.ShowsBanner);
        }

        Offer(game);
        game.WatchRewardedAd();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_rewarded_ad_served_before_the_mediation_service_has_reported_its_start_pays_as_any_other()
    {
        using var game = new AdRig();
        // A start that takes 60 seconds is still outstanding while the offers below are made. The
        // first offer is given time to settle, and the second is the one that is watched and paid.
        game.Faults.Delay(ServiceCall.MediationStart, 60);
        game.Play();

        Offer(game);
        game.Settle();
        Offer(game);
        game.WatchRewardedAd();
        Assert.Equal(1, rewards);
        Assert.True(game.ShowsBanner);

        game.MinimiseAndRestore();
        Assert.True(game.Shows(FullScreenKind.AppOpen));
    }

    [Fact]
    public void Failed_loads_are_retried_ever_later_and_a_success_starts_over()
    {
        using var game = new AdRig("""{ "offAds": true }""");
        var failures = new List<double>();
        game.Services.Mediation.Interstitial.LoadFailed += _ => failures.Add(GameTime.Now);
        // Evaluated anew at each use, so it follows the list as it grows or is cleared. The cast
        // drops the fraction that load time and frame length add: 2.03 seconds counts as 2.
        IEnumerable<int> Gaps() => failures.Zip(failures.Skip(1), (earlier, later) => (int)(later - earlier));
        game.Faults.FailNext(ServiceCall.InterstitialLoad, times: 8);

        game.RunSeconds(260);
        // Eight failures leave seven gaps. The wait doubles from 2 up to 64 seconds and stays
        // there; the sum of 190 seconds fits into the 260 that were run.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps());

        failures.Clear();
        game.Faults.FailNext(ServiceCall.InterstitialLoad, times: 2);
        // Showing and closing the ad that was loaded at last makes the game load another, which
        // fails twice. A gap of 2 instead of 64 proves that the success has reset the wait.
        game.Manager.ShowInterstitial(null);
        game.CloseAd();
        game.RunSeconds(3);
        Assert.Equal([2], Gaps());
    }

    [Fact]
    public void Interstitials_keep_an_ad_period_apart_even_when_the_first_found_no_ad()
    {
        using var game = new AdRig();
        game.Faults.FailNext(ServiceCall.InterstitialLoad, times: 3);
        game.Play();
        game.Manager.timeShowAds = 10;

        game.Facade.OpenInter();
        Assert.Equal(1, game.Logged("CanNotShowInter"));

        // Counted from the call after this wait, nothing is on view at 0 or at 9 seconds, and the
        // call at 10.1 seconds shows the ad, just past the period of 10.
        game.RunUntil(() => GameTime.Now > 10);
        game.Facade.OpenInter();
        game.RunSeconds(9);
        game.Facade.OpenInter();
        Assert.False(game.Stage.FullScreen.IsShown);

        game.RunSeconds(1.1);
        game.Facade.OpenInter();
        Assert.True(game.Shows(FullScreenKind.Interstitial));
    }

    [Fact]
    public void Restoring_the_window_shows_the_app_open_ad_but_never_over_another_ad()
    {
        using var game = new AdRig().Play();

        Offer(game);
        game.MinimiseAndRestore();
        Assert.True(game.Shows(FullScreenKind.Rewarded));

        game.WatchRewardedAd();
        Assert.Equal(1, rewards);
        // The restore during the rewarded ad is not lost: its app-open ad comes up once the
        // rewarded one has ended and paid.
        Assert.True(game.Shows(FullScreenKind.AppOpen));

        for (int i = 0; i < 3; i++)
        {
            game.MinimiseAndRestore();
            game.Settle();
        }

        // One close must be enough after three more restores. If each had queued an ad of its own,
        // the game would still be stopped here.
        game.CloseAd();
        Assert.False(GameTime.IsStopped);
        Assert.True(game.ShowsBanner);

        game.MinimiseAndRestore();
        Assert.True(game.Shows(FullScreenKind.AppOpen));
    }

    [Fact]
    public void The_coin_screen_pays_for_each_ad_and_keeps_the_game_stopped_in_between()
    {
        using var game = new AdRig().Play();
        var screen = UIManager.Ins.OpenUI<UICoin>();
        game.Settle();

        for (int i = 0; i < 2; i++)
        {
            game.Click(screen.adsBuyBtn);
            game.WatchRewardedAd();
            // The ad has ended, but the open coin screen holds the game stopped as well, so the
            // end of one must not lift the stop of the other.
            Assert.True(GameTime.IsStopped);
        }

        game.Click(screen.closeBtn);
        // The exact sum after two ads shows an ad that paid twice or not at all.
        Assert.Equal(3000, DataManager.Ins.GetCurrentMoney());
        Assert.False(GameTime.IsStopped);
        Assert.False(game.Stage.Rectangle.IsShown);
    }

    [Fact]
    public void With_rewards_switched_to_free_an_offer_pays_at_once()
    {
        using var game = new AdRig("""{ "offReward": true }""").Play();

        // No frame is run between the offer and the check, so the reward has to be paid within the
        // call itself.
        Offer(game);

        Assert.Equal(1, rewards);
        Assert.False(game.Stage.FullScreen.IsShown);
    }

    [Fact]
    public void With_ads_off_nothing_is_shown_but_the_rewarded_ad_that_the_player_asks_for()
    {
        using var game = new AdRig("""{ "offAds": true }""");
        // Subscribed before Play and checked at the end of every frame, so an ad that flashes up
        // for one frame during loading fails the test too.
        game.FrameEnded += () => Assert.False(
            game.ShowsBanner || game.Stage.Rectangle.IsShown || game.Shows(FullScreenKind.AppOpen));
        game.Play();

        game.MinimiseAndRestore();
        Offer(game);
        game.WatchRewardedAd();
        // Runs 10 seconds beyond the rig's period, leaving time for an ad that waits for a
        // countdown to appear.
        game.RunSeconds(game.Period + 10);

        Assert.Equal(1, rewards);
        Assert.False(GameTime.IsStopped);
        Assert.False(Hud.Screen.AdShowTime.Object.IsActive);
    }

    /// <summary>
    /// Makes an offer as the game does, through the facade, and counts each payment in rewards.
    /// </summary>
    private void Offer(AdRig game) => game.Facade.OpenReward(() => rewards++);
}
