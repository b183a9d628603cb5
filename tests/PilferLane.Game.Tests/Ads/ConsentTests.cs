/*
 * Starts the game as a desktop, Android or iOS build and checks who sees the consent form, which
 * answer reaches the mediation service and how the form holds up the game. A test creates the rig,
 * puts stored preferences or faults in place before any frame runs, and then lets the chain of
 * offline answers finish with Settle. HasUserConsent has three states: null while no answer is
 * known, then true or false. The form and the social service both stop game time, each with a hold
 * of its own.
 */
using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Game.Ads;
using PilferLane.Harness;
using PilferLane.Services.Consent;
using PilferLane.Services.Offline;

namespace PilferLane.Game.Tests.Ads;

/// <summary>Who is asked for consent, and what each answer leads to.</summary>
public sealed class ConsentTests
{
    [Fact]
    public void A_desktop_is_never_asked()
    {
        using var game = new AdRig();
        game.Settle();

        Assert.True(game.Services.Mediation.HasUserConsent);
        Assert.False(game.Stage.ConsentForm.IsShown);
        Assert.Equal(0, game.Logged("CMPString"));
    }

    /// <summary>
    /// Only the length is looked at, not the meaning: "abc" has three characters and is asked
    /// again, while "none" has four and counts as consent.
    /// </summary>
    [Theory]
    [InlineData(AdRig.Android, "abc", false)]
    [InlineData(AdRig.Android, "none", true)]
    [InlineData("""{ "platform": "Ios" }""", "agreed", true)]
    public void A_stored_string_counts_as_consent_from_four_characters(string settings, string stored, bool counts)
    {
        using var game = new AdRig(settings);
        game.Services.Device.Preferences.Set(IConsentService.PreferenceKey, stored);
        game.Settle();

        Assert.Equal(!counts, game.Stage.ConsentForm.IsShown);
        // Null, not false, while the form is still open: the player has not answered yet.
        Assert.Equal(counts ? true : null, game.Services.Mediation.HasUserConsent);
        Assert.Equal(2, game.Logged($"CMPString: {stored}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_form_holds_the_loading_and_only_an_agreement_spares_the_next_run(bool agrees)
    {
        // The folder outlasts both rigs, so the second run finds what the first one stored. The
        // first rig is disposed at the end of its block, before the second starts.
        using var folder = new TemporaryFolder();
        using (var game = new AdRig(AdRig.Android, folder.Path))
        {
            game.RunSeconds(20);
            // Twenty seconds of frames have gone by, yet the game clock has hardly moved, because
            // the open form stops it.
            Assert.InRange(GameTime.Now, 0, 0.5);

            game.Click(agrees ? game.Stage.ConsentForm.AgreeButton : game.Stage.ConsentForm.RefuseButton);
            game.Play();
            Assert.Equal(agrees, game.Services.Mediation.HasUserConsent);
        }

        using var next = new AdRig(AdRig.Android, folder.Path);
        next.Settle();
        // A refusal reaches the mediation service in its own run but does not spare the question
        // in the next one.
        Assert.Equal(!agrees, next.Stage.ConsentForm.IsShown);
    }

    [Theory]
    [InlineData(ServiceCall.ConsentRequest)]
    [InlineData(ServiceCall.ConsentForm)]
    public void A_player_who_could_not_be_asked_has_not_consented_and_the_game_goes_on(ServiceCall failing)
    {
        using var game = new AdRig(AdRig.Android);
        // Whether the request or the form fails, the answer becomes false rather than staying
        // null, the failure is logged as an error, and the game is not left stopped.
        game.Faults.FailNext(failing);
        game.Faults.Delay(ServiceCall.MediationStart, 60);
        game.Settle();

        Assert.False(game.Services.Mediation.HasUserConsent);
        Assert.False(GameTime.IsStopped);
        Assert.True(game.Services.Mediation.Rewarded.IsReady(game.Manager.rewardedAdsAdUnitId));
        Assert.Contains($"{failing} failed.", game.Log.At(LogLevel.Error));
    }

    [Fact]
    public void The_form_and_the_social_service_do_not_lift_each_others_pause()
    {
        using var game = new AdRig(AdRig.Android);
        var social = (OfflineSocial)game.Services.Social;
        game.Settle();
        Assert.Equal(1, social.Activations);

        social.SetGameShown(true);
        // The social service says the game is shown, but the form still holds the stop.
        Assert.True(GameTime.IsStopped);

        social.SetGameShown(false);
        // Now the other way round: agreeing lifts the form's hold, while that of the social
        // service, taken the line before, remains until the game is shown again.
        game.Click(game.Stage.ConsentForm.AgreeButton);
        game.Settle();
        Assert.True(GameTime.IsStopped);

        social.SetGameShown(true);
        Assert.False(GameTime.IsStopped);
    }

    [Fact]
    public void Restoring_the_window_puts_no_ad_under_the_form()
    {
        using var game = new AdRig(AdRig.Android);
        game.Settle();

        // Happens while the form is open. An ad started here would still be on screen after the
        // agreement, where the check below would find it.
        game.MinimiseAndRestore();
        game.Click(game.Stage.ConsentForm.AgreeButton);
        game.Settle();

        Assert.False(game.Stage.FullScreen.IsShown);
        Assert.False(GameTime.IsStopped);
    }

    [Fact]
    public void Native_preferences_give_the_default_where_they_cannot_be_reached()
    {
        // The Android game is disposed before the desktop one starts, because PlayerPrefsNative is
        // static and serves whichever game is running.
        using (var android = new AdRig(AdRig.Android))
        {
            android.Services.Device.Preferences.Set("count", 3);
            android.RunFrame();
            Assert.Equal(3, PlayerPrefsNative.GetInt("count", 7));
        }

        using var desktop = new AdRig();
        desktop.RunFrame();
        // The 7 is the default handed in. The failed access does not throw but leaves one error
        // line in the log.
        Assert.Equal(7, PlayerPrefsNative.GetInt("count", 7));
        Assert.Equal(1, desktop.Logged("PlayerPrefsNative GetInt is error: "));
    }
}
