/*
 * Plays the game from its real start with offline services and checks the recurring ad break: the
 * countdown label, the popup it leads to, the interstitial after that and the remote settings that
 * give the period. Most tests call Play, which gets past the loading screen into the game scene,
 * run time until the popup opens, close it and read the label, the ad stage or the log. Faults and
 * settings files have to be in place before Play, because the start uses them up. The label and
 * the popups are reached through static members, the rest through the rig.
 */
using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Game.Ads;
using PilferLane.Game.Core;
using PilferLane.Game.Scenes;
using PilferLane.Game.Screens;
using PilferLane.Harness;
using PilferLane.Services.Offline;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Game.Tests.Ads;

/// <summary>The recurring ad break and where its period comes from.</summary>
public sealed class AdBreakTests
{
    /// <summary>
    /// Empty when no countdown runs, which is how the tests tell a cancelled or failed schedule
    /// from a waiting one.
    /// </summary>
    private static string Countdown => Hud.Screen.AdShowTime.Text;

    [Fact]
    public void The_countdown_leads_to_the_break_and_its_interstitial_and_starts_over()
    {
        using var game = new AdRig().Play();
        Assert.Equal(Label(game.Period), Countdown);

        game.RunUntil(UIManager.Ins.IsOpened<UIShowAds>, maxSeconds: game.Period);
        // While the popup stays open the label is back at the full period, and the rectangle ad is
        // on show. Clicking noButton swaps that for the interstitial.
        game.RunSeconds(30);
        Assert.Equal(Label(game.Period), Countdown);
        Assert.True(game.Stage.Rectangle.IsShown);

        game.Click(UIManager.Ins.GetUI<UIShowAds>().noButton);
        Assert.True(game.Shows(FullScreenKind.Interstitial));
        Assert.False(game.Stage.Rectangle.IsShown);

        game.CloseAd();
        // CloseAd has already let half a second pass, so this makes 24 seconds in all.
        game.RunSeconds(23.5);
        Assert.Equal(Label(game.Period - 24), Countdown);
        Assert.True(Scheduler(game).IsAdScheduled);
        Assert.Single(game.Reports(OfflineServices.AnalyticsFile, "SHOW_INTER"));
    }

    [Fact]
    public void Every_break_closed_at_once_leads_to_an_interstitial_also_after_one_that_could_not_be_shown()
    {
        using var game = new AdRig();
        // Set before Play, so that it hits the first interstitial to be shown; the later ones
        // work.
        game.Faults.FailNext(ServiceCall.InterstitialShow);
        game.Play();
        var shown = new List<bool>();

        for (int i = 0; i < 3; i++)
        {
            game.RunUntil(UIManager.Ins.IsOpened<UIShowAds>, maxSeconds: game.Period + 1);
            game.RunSeconds(1);
            game.Click(UIManager.Ins.GetUI<UIShowAds>().noButton);
            shown.Add(game.Shows(FullScreenKind.Interstitial));
            // After the failed show there is no ad on screen, and so no close button to click.
            if (game.Stage.FullScreen.IsShown)
                game.CloseAd();
            game.Settle();
            // Whether the ad was shown or failed, no stop of game time may be left behind, or the
            // next countdown would not move.
            Assert.False(GameTime.IsStopped);
        }

        Assert.Equal([false, true, true], shown);
    }

    [Fact]
    public void A_break_closed_while_it_opens_leaves_the_game_running_and_one_countdown_behind()
    {
        using var game = new AdRig().Play();
        int breaks = 0;
        Scheduler(game).OnAdDisplayed = () => breaks++;
        game.RunSeconds(10);

        Scheduler(game).ShowAdImmediately();
        // Closes the popup 0.2 seconds after it was called up, while it is still opening.
        game.RunSeconds(0.2);
        UIManager.Ins.GetUI<UIShowAds>().ClosePopup();
        // The new countdown starts at the close and so has 5 seconds left here. The old one was 10
        // seconds ahead: had it survived, it would have opened a second break by now and breaks
        // would be 2.
        game.RunSeconds(game.Period - 5);

        Assert.Equal(1, breaks);
        Assert.Equal("AD IN: 00:05", Countdown);
        Assert.True(Scheduler(game).IsAdScheduled);

        Scheduler(game).CancelScheduledAd();
        // Ten seconds are more than the five that were left, so a countdown still running would
        // have raised breaks.
        game.RunSeconds(10);
        Assert.Equal(("", 1), (Countdown, breaks));
    }

    [Fact]
    public void A_break_that_fails_to_open_is_logged_and_leaves_no_countdown_said_to_be_scheduled()
    {
        using var game = new AdRig().Play();
        var scheduler = Scheduler(game);
        scheduler.showDebugLogs = false;
        // The callback runs as part of showing the break, so its exception breaks the scheduler's
        // own loop.
        scheduler.OnAdDisplayed = () => throw new InvalidOperationException("The break fails.");
        // Remembers where the log stands, so that lines from the start of the game are left out
        // below.
        int linesBefore = game.Log.Lines.Count;

        game.RunSeconds(game.Period + 1);
        UIManager.Ins.GetUI<UIShowAds>().ClosePopup();
        // A second full period passes without another break: a loop still alive would log its
        // error twice, and one line is expected.
        game.RunSeconds(game.Period + 1);

        // The scheduler's own lines: its debug lines, which are switched off, and its error line.
        string[] starts = ["[AdDisplayScheduler] ", "Lỗi "];
        Assert.Equal(
            [(LogLevel.Error, "Lỗi trong quá trình đếm thời gian hiển thị quảng cáo: The break fails.")],
            game.Log.Lines.Skip(linesBefore).Where(line => starts.Any(start => line.Message.StartsWith(start, StringComparison.Ordinal))));
        Assert.Equal(("", false), (Countdown, scheduler.IsAdScheduled));
    }

    [Fact]
    public void A_scheduler_destroyed_while_it_counts_says_so_twice_and_clears_the_countdown()
    {
        using var game = new AdRig().Play();
        // Kept in a variable because Scheduler looks in the scene, where a destroyed one is no
        // longer to be found.
        var scheduler = Scheduler(game);
        game.RunSeconds(3);
        int linesBefore = game.Log.Lines.Count;

        scheduler.Object.Destroy();
        game.RunSeconds(1);

        // The first line tells that the schedule was cancelled, the second that the countdown
        // itself ended because of it. The order is part of the check.
        Assert.Equal(
            ["[AdDisplayScheduler] Đã hủy lịch hiển thị quảng cáo", "[AdDisplayScheduler] Đếm thời gian hiển thị quảng cáo đã bị hủy"],
            game.Log.Messages.Skip(linesBefore).Where(line => line.StartsWith("[AdDisplayScheduler] ", StringComparison.Ordinal)));
        Assert.Equal(("", false), (Countdown, scheduler.IsAdScheduled));
    }

    /// <summary>
    /// The content says 50. A file that cannot be read as settings leaves that 50, while a readable
    /// one without a usable value gives 30. A number in quotes is accepted. 4294967356 is 2^32 +
    /// 60: cut to 32 bits it would pass for 60 seconds, so it has to be refused before any
    /// narrowing.
    /// </summary>
    [Theory]
    [InlineData("""{ "Time_Show_Ads": 45 }""", "00:45", "Fetch completed successfully!")]
    [InlineData("""{ "Time_Show_Ads": 4294967356 }""", "00:30", "Time_Show_Ads 4294967356 is no ad period in seconds; 30 is used.")]
    [InlineData("""{ "Time_Show_Ads": -5 }""", "00:30", "Time_Show_Ads -5 is no ad period in seconds; 30 is used.")]
    [InlineData("""{ "Time_Show_Ads": 2.5 }""", "00:30", "Time_Show_Ads in ")]
    [InlineData("""{ "Time_Show_Ads": "45" }""", "00:45", "Fetch completed successfully!")]
    [InlineData("""{ "Time_Show_Ads": "soon" }""", "00:30", "Time_Show_Ads in ")]
    [InlineData("{}", "00:30", "Fetch completed successfully!")]
    [InlineData("{ broken", "00:50", "Fetch encountered an error.")]
    [InlineData("null", "00:50", "Fetch failed for unknown reason")]
    public void The_data_folders_remote_settings_set_the_period(string file, string period, string logLine)
    {
        using var game = new AdRig("""{ "timeShowAds": 50 }""");
        // The rig must exist first, as it provides the folder. No frame has run yet, so the fetch
        // made during Play finds the file.
        File.WriteAllText(Path.Combine(game.DataFolder, OfflineServices.RemoteSettingsFile), file);
        game.Play();

        Assert.Equal($"AD IN: {period}", Countdown);
        Assert.Contains(game.Log.Messages, line => line.StartsWith(logLine, StringComparison.Ordinal));
        Assert.True(game.Log.At(LogLevel.Warning).Count() <= 1);
    }

    [Fact]
    public void A_period_of_days_counts_down_at_the_pace_of_the_game()
    {
        using var game = new AdRig();
        File.WriteAllText(
            Path.Combine(game.DataFolder, OfflineServices.RemoteSettingsFile), """{ "Time_Show_Ads": 300000 }""");
        game.Play();
        // 300000 / 60 = 5000: the minutes run on past 59 and do not turn into hours.
        Assert.Equal("AD IN: 5000:00", Countdown);

        game.RunSeconds(59.5);
        Assert.Equal("AD IN: 4999:01", Countdown);
    }

    [Fact]
    public void A_fetch_that_fails_leaves_the_period_of_the_content()
    {
        using var game = new AdRig("""{ "timeShowAds": 50 }""");
        // The file is not at fault here but the call itself, and the outcome is the same: the
        // content's 50 stays.
        game.Faults.FailNext(ServiceCall.RemoteFetch);
        game.Play();

        Assert.Equal("AD IN: 00:50", Countdown);
        Assert.Contains("Fetch encountered an error.", game.Log.Messages);
    }

    [Fact]
    public void Without_an_ad_manager_the_break_comes_after_thirty_seconds_and_closes()
    {
        using var game = new AdRig();
        // Loads the game scene directly instead of calling Play, so the loading that comes before
        // it is passed over.
        game.Host.Scenes.Load(SceneNames.Game);

        game.RunSeconds(29.9);
        Assert.False(UIManager.Ins.IsOpened<UIShowAds>());
        game.RunSeconds(1);
        game.Click(UIManager.Ins.GetUI<UIShowAds>().noButton);

        // With no ad to follow, noButton just closes the popup and lets game time run on.
        Assert.False(UIManager.Ins.IsOpened<UIShowAds>());
        Assert.False(GameTime.IsStopped);
    }

    /// <summary>
    /// The mm format gives the minutes within the hour, so this fits periods below 3600 seconds;
    /// the test with 300000 writes its labels out.
    /// </summary>
    private static string Label(int seconds) => $@"AD IN: {TimeSpan.FromSeconds(seconds):mm\:ss}";

    /// <summary>
    /// Looks the scheduler up anew at each call, and expects one to be in the scene.
    /// </summary>
    private static AdDisplayScheduler Scheduler(AdRig game) => game.Host.Scenes.Find<AdDisplayScheduler>()!;
}
