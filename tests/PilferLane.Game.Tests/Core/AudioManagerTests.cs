/*
 * Drives the AudioManager in a headless host whose audio output records sounds instead of playing
 * them. Tests compare what the manager reports, such as its active players, with what the recorder
 * heard, such as which sounds were stopped and how loud they are. The output is replaced in the
 * constructor, before the manager exists, and the manager itself is made at the first use of
 * Audio. Play repeats an effect and then runs one frame.
 */
using PilferLane.Engine;
using PilferLane.Engine.Audio;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Scenes.Managers;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Core;

/// <summary>The pool of sound players, the music and the volumes.</summary>
public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly RecordedSounds heard = new();

    public AudioManagerTests() => game.Host.Audio.Output = heard;

    /// <summary>
    /// Made only when first read, so that a test can save settings beforehand for the manager to
    /// start with.
    /// </summary>
    private AudioManager Audio => field ??= CreateManager();

    private int PlayersMade => Audio.Object.GetAllInChildren<PooledAudioSource>().Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_pool_grows_to_its_limit_and_then_cuts_the_oldest_effect_but_never_a_loop()
    {
        Audio.PlayBGM("Velmora", crossfade: false);
        Audio.PlaySFX("Reward");
        Audio.PlaySFX("Lock");
        game.RunFrame();
        Play("cash", 8);
        // The music, "Reward", "Lock" and 8 times "cash" make 11, each with a player of its own.
        Assert.Equal((11, 11), (Audio.GetActiveSourceCount(), PlayersMade));

        Play("cash", 20);
        // 11 + 20 would be 31, one more than the limit of 30. The music is the oldest sound but
        // loops, so "Reward" has to go.
        Assert.Equal((30, 30), (Audio.GetActiveSourceCount(), PlayersMade));
        Assert.Equal(["Reward"], heard.Started.Where(sound => sound.WasStopped).Select(sound => sound.Name));

        // 29 looping hums and the music now hold all 30 players, so nothing may be cut and
        // "Button" is dropped.
        Play("hum", 29);
        Play("Button", 1);
        Assert.DoesNotContain("Button", heard.Names);
        Assert.True(Audio.IsBGMPlaying());
    }

    [Fact]
    public void Finished_players_come_back_every_three_seconds_of_game_time()
    {
        Play("Button", 2);
        Play("hum", 1);
        GameTime.Stop(this);
        game.RunSeconds(5);
        GameTime.Resume(this);
        game.RunSeconds(2.8);
        // The five seconds while game time stood still don't count, so the first sweep is still to
        // come and the two finished buttons keep their players.
        Assert.Equal(3, Audio.GetActiveSourceCount());

        Play("Reward", 1);
        game.RunSeconds(0.3);
        // The sweep at three seconds has taken back both buttons, which leaves the hum and
        // "Reward".
        Assert.Equal(2, Audio.GetActiveSourceCount());
        Assert.DoesNotContain(heard.Started, sound => sound.WasStopped);
    }

    [Fact]
    public void Music_cross_fades_over_a_second_of_game_time()
    {
        Audio.PlayBGM("Velmora", crossfade: false);
        game.RunFrame();
        Audio.PlayBGM("jingle", crossfade: true);
        game.RunSeconds(0.25);
        GameTime.Stop(this);
        game.RunSeconds(1);
        var (before, after) = (heard.Started[0], heard.Started[1]);
        // A quarter of the one-second fade has passed, and the stopped second must not move it on.
        // The tolerance allows for the length of a frame.
        Assert.Equal(0.75, before.Mix.Left, 0.03);
        Assert.Equal(0.25, after.Mix.Left, 0.03);

        GameTime.Resume(this);
        game.RunSeconds(2.9);
        // Past the fade and a sweep, only the new music holds a player; at five seconds, "jingle"
        // is long enough to be still playing.
        Assert.Equal((true, 1, 1), (before.WasStopped, after.Mix.Left, Audio.GetActiveSourceCount()));
    }

    [Fact]
    public void Music_that_has_ended_lets_go_of_its_player()
    {
        Audio.PlayBGM("jingle", crossfade: false);
        // The clip lasts five seconds, so the sweep at three still finds it playing and the one at
        // six takes its player back.
        game.RunSeconds(6.1);
        Play("hum", 10);

        Assert.False(Audio.IsBGMPlaying());
        // One of the hums may now use the player that the music had. All ten must survive, so the
        // manager can't still treat that player as its own.
        Audio.StopBGM(fade: false);
        Assert.Equal(10, Audio.GetActiveSourceCount());
    }

    [Fact]
    public void Unknown_names_warn_and_leave_the_music_playing()
    {
        Audio.PlayBGM("Velmora", crossfade: false);
        Audio.PlayBGM("cash", crossfade: false);
        // Differs from the effect "cash" only in its capital, so names are matched by case.
        Play("Cash", 1);

        Assert.Equal(["BGM clip 'cash' not found!", "SFX clip 'Cash' not found!"], game.Log.At(LogLevel.Warning));
        Assert.Equal(["Velmora"], heard.Names);
        Assert.True(Audio.IsBGMPlaying());
    }

    [Fact]
    public void Stopping_effects_spares_the_music_and_stopping_everything_gives_the_players_back()
    {
        Audio.PlayBGM("Velmora", crossfade: true);
        Play("hum", 9);
        Audio.StopAllSFX();
        Assert.Equal(["Velmora"], heard.Started.Where(sound => !sound.WasStopped).Select(sound => sound.Name));

        Audio.StopAllSounds();
        Assert.Equal((0, false), (Audio.GetActiveSourceCount(), Audio.IsBGMPlaying()));
        Play("hum", 10);
        // The ten players from before, one for the music and nine for the hums, are used again and
        // none is added.
        Assert.Equal(10, PlayersMade);
        // One of these players was stopped during its fade-in, so its volume has to be reset
        // before it is used again.
        Assert.All(heard.Started.TakeLast(10), sound => Assert.Equal(1, sound.Mix.Left));
    }

    /// <summary>
    /// The scale is 20 * log10(volume), so a half is -6.02. Silence has no finite logarithm and
    /// becomes -80, and 2 is held at 1, which is 0 decibels.
    /// </summary>
    [Theory]
    [InlineData(0, -80)]
    [InlineData(0.5f, -6.02)]
    [InlineData(2, 0)]
    public void Volumes_reach_the_mixer_in_decibels(float volume, double decibels)
    {
        Audio.SetMasterVolume(volume);
        Audio.SetBGMVolume(volume);
        Audio.SetSFXVolume(volume);

        Assert.All(
            ["MasterVolume", "BGMVolume", "SFXVolume"],
            parameter => Assert.Equal(decibels, Audio.audioMixer!.GetDecibels(parameter), 2));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_saved_switches_hold_from_the_first_sound(bool sound, bool music)
    {
        // Has to come before the first use of Audio, which creates the manager.
        DataManager.Ins.SetSoundState(sound);
        DataManager.Ins.SetMusicState(music);

        Audio.PlayBGM("Velmora", crossfade: false);
        Play("cash", 1);

        // A switched-off sound is still started, only at zero volume; both names must be in the
        // dictionary for the check below.
        var audible = heard.Started.ToDictionary(started => started.Name, started => started.Mix.Left > 0);
        Assert.Equal((sound, music), (audible["cash"], audible["Velmora"]));
    }

    private static AudioManager CreateManager()
    {
        var manager = AudioSetup.AddManager(new SceneObject("Scene"), ShippedContent.Value.Sounds);
        // Renders no channels and exists for its length alone. As "hum" it loops and holds its
        // player until it is stopped; as "jingle" it ends after five seconds.
        var clip = new AudioClip("silence", 5, () => []);
        manager.sfxCategory.clips.Add(new AudioClipData { name = "hum", clip = clip, loop = true });
        manager.bgmCategory.clips.Add(new AudioClipData { name = "jingle", clip = clip });
        return manager;
    }

    private void Play(string effect, int times)
    {
        for (int i = 0; i < times; i++)
            Audio.PlaySFX2D(effect);
        game.RunFrame();
    }
}
