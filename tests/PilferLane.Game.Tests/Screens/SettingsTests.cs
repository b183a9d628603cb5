/*
 * Works the settings screen with clicks, presses and drags, and checks that what it shows, what is
 * stored and what the audio uses agree. Open goes through the HUD's button, so values stored
 * before the call are those the screen has to show. LookOf tells a switch's state from the child
 * that is visible. The last test does without the screen and builds a bare switch.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>The settings screen's switches and its slider.</summary>
public sealed class SettingsTests : IDisposable
{
    private const int SecondFinger = 7;

    private readonly HeadlessGame game = new(GameOptions.Alone);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_screen_shows_what_is_stored_and_each_switch_stores_and_applies_its_own_setting()
    {
        var audio = AudioManager.Ins;
        game.Data.SetMusicState(false);
        audio.SetBGMVolume(0);
        // The value 5 is put straight into the save, and the slider must show it limited to 2.
        game.Host.Save.Set(DataManager.CURRENT_SENSITIVITY, 5f);
        var screen = Open();
        Assert.Equal(("ON", "OFF"), (LookOf(screen.soundToggle), LookOf(screen.musicToggle)));
        Assert.Equal(2, screen.sensitivitySlider.Value);
        Assert.Equal("Version_" + game.Host.Setup.Version, screen.versionText.Text);

        game.Click(screen.soundToggle);
        Assert.Equal(("OFF", false), (LookOf(screen.soundToggle), game.Data.GetSoundState()));
        // Both volumes are compared after either click, to show that a switch leaves the other's
        // volume alone.
        Assert.Equal((0, 0), (audio.sfxVolume, audio.bgmVolume));
        game.Click(screen.musicToggle);
        Assert.Equal(("ON", true), (LookOf(screen.musicToggle), game.Data.GetMusicState()));
        Assert.Equal((0, 1), (audio.sfxVolume, audio.bgmVolume));
    }

    [Fact]
    public void A_switch_flips_under_the_finger_and_back_when_that_lifts_outside_whatever_another_does()
    {
        var toggle = Open().soundToggle;
        List<bool> changes = [];
        toggle.onToggleChanged += changes.Add;

        game.Press(toggle);
        Assert.Equal("OFF", LookOf(toggle));
        // The second finger's press and release must do nothing. Only the first finger lifting
        // away from the switch turns it back, which gives the two changes false and true.
        game.Press(toggle, SecondFinger);
        game.Release(SecondFinger);
        game.MoveTo(Vector2.Zero);
        game.Release();

        Assert.Equal(("ON", true), (LookOf(toggle), game.Data.GetSoundState()));
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void Each_step_of_the_slider_is_stored_before_it_is_announced()
    {
        List<float> announced = [];
        // The listener reads the stored value, so an announcement made before storing would record
        // the previous step, and the last entry would not be the minimum.
        EventDispatcher.Ins.RegisterListener(EventID.OnUpdateSetting, _ => announced.Add(game.Data.GetSensitivity()));
        var slider = Open().sensitivitySlider;
        Assert.Empty(announced);

        game.Drag(slider, new Vector2(-300, 0));

        Assert.True(announced.Count > 2);
        // Equality with the sorted distinct values means the steps fall strictly, with none
        // announced twice.
        Assert.Equal(announced.Distinct().OrderDescending(), announced);
        Assert.Equal(DataManager.MinSensitivity, announced[^1]);
    }

    [Fact]
    public void A_switch_finds_a_look_in_any_letter_case_and_works_without_the_other()
    {
        // The holder stays inactive until its child and parts are in place, so the switch finds
        // them when it is activated.
        var holder = new SceneObject("Switch", active: false);
        var on = holder.AddChild("On");
        holder.Add(new ScreenRect(default));
        var toggle = holder.Add(new UIButtonToggle());
        holder.SetActive(true);

        toggle.Toggle();

        Assert.False(on.IsActive);
        Assert.Equal(["UIButtonToggle on Switch: 'OFF' child GameObject not found!"], game.Log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Single throws unless exactly one look is visible, so a switch showing both or neither fails
    /// the test.
    /// </summary>
    private static string LookOf(UIButtonToggle toggle) =>
        toggle.Transform.Children.Single(child => child.Object.IsActive).Object.Name;

    private UISetting Open() => game.Open<UISetting>(game.Hud.settingBtn);
}
