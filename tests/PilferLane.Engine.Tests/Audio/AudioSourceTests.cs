/*
 * Drives one AudioSource in a headless host whose sound output is replaced by a recorder, and
 * checks what that recorder was told. The constructor puts the recorder in place before it makes
 * the source, which begins with a silent one-second clip named "tone". A test changes the source,
 * the mixer or the host, runs frames so that the engine passes the change on, and then reads the
 * recorder's started sounds in the order in which they started.
 */
using PilferLane.Engine.Audio;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Audio;

/// <summary>What a source tells the sound output as it plays, pauses and moves.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly RecordedSounds heard = new();
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        game.Host.Audio.Output = heard;
        source = new SceneObject("Source").Add(new AudioSource { Clip = Second("tone") });
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5)]
    public void A_clip_takes_its_real_time_without_a_device_and_while_game_time_stands(float pitch, double seconds)
    {
        // With no output to report the end of a sound and game time stopped, the source has to
        // count real time itself.
        game.Host.Audio.Output = null;
        GameTime.Stop(this);
        source.Pitch = pitch;
        source.Play();

        // At pitch 2 the one-second clip lasts 0.5 seconds, so it must still play at 0.45 and be
        // over at 0.55.
        game.RunSeconds(seconds - 0.05);
        Assert.True(source.IsPlaying);
        game.RunSeconds(0.1);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsRendered);
    }

    [Fact]
    public void A_paused_loop_goes_on_where_it_was_and_a_new_clip_starts_afresh()
    {
        source.Loop = true;
        source.Play();
        // After 2.5 seconds a one-second loop is halfway through its third round, so Resume has to
        // start at 0.5. The 0.3 seconds of pause do not count.
        game.RunSeconds(2.5);
        source.Pause();
        game.RunSeconds(0.3);
        source.Resume();
        game.RunFrame();

        source.Clip = Second("other");
        // A new clip drops the paused position, so there is nothing to resume and only Play starts
        // it.
        source.Resume();
        Assert.False(source.IsPlaying);
        source.Play();
        game.RunFrame();

        Assert.Equal(["tone", "tone", "other"], heard.Names);
        Assert.Equal([0, 0.5, 0], heard.Started.Select(sound => Math.Round(sound.FromSeconds, 1)));
        // The pause stopped the first sound and the change of clip the second, while the third
        // still plays.
        Assert.Equal([true, true, false], heard.Started.Select(sound => sound.WasStopped));
    }

    [Fact]
    public void One_shots_overlap_and_ring_out_unless_their_source_goes()
    {
        source.PlayOnce(Second("early"));
        game.RunSeconds(0.6);
        source.PlayOnce(Second("late"));
        game.RunSeconds(0.6);
        // At 1.2 seconds "early" has ended by itself, but "late" is only 0.6 seconds in and is cut
        // off.
        source.Object.DestroyNow();

        Assert.Equal([("early", false), ("late", true)], heard.Started.Select(sound => (sound.Name, sound.WasStopped)));
    }

    [Fact]
    public void Sound_and_game_time_wait_until_the_window_is_restored_and_the_last_suspension_is_gone()
    {
        source.PlayOnce(Second("early"));
        game.RunSeconds(0.5);
        double before = GameTime.Now;

        game.Host.IsInBackground = true;
        source.Play();
        game.RunSeconds(2);
        // The suspension begins before the window comes back, so the two reasons to wait overlap
        // and the second must hold alone.
        game.Host.SetSuspended(this, true);
        game.Host.IsInBackground = false;
        game.RunSeconds(2);
        Assert.True(Assert.Single(heard.Started).WasStopped);
        Assert.Equal(before, GameTime.Now);

        game.Host.SetSuspended(this, false);
        game.RunFrame();
        // The skipped entry is the first start of "early". It starts again from 0.5, where it was
        // cut, while "tone", played in the background, starts only now.
        Assert.Equal(
            [("tone", 0), ("early", 0.5)],
            heard.Started.Skip(1).Select(sound => (sound.Name, Math.Round(sound.FromSeconds, 1))));
        Assert.False(GameTime.IsStopped);
    }

    [Fact]
    public void Group_and_master_levels_multiply_and_reach_a_sound_that_is_playing()
    {
        var mixer = new AudioMixer("Master");
        (source.OutputGroup, source.Volume) = (mixer.AddGroup("Effects"), 0.8f);
        source.Play();
        game.RunFrame();

        mixer.SetDecibels("Master", -6.02f);
        mixer.SetDecibels("Effects", -20);
        game.RunFrame();
        // About 0.5 for -6.02 dB, times 0.1 for -20 dB, times the volume of 0.8, gives 0.04.
        Assert.Equal(0.04, heard.Started[0].Mix.Left, 3);

        mixer.SetDecibels("Effects", Loudness.Silence);
        game.RunFrame();
        Assert.Equal(0, heard.Started[0].Mix.Left);
    }

    [Fact]
    public void A_spatial_sound_is_panned_and_fades_as_the_camera_hears_it()
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        (source.SpatialBlend, source.MaxDistance) = (1, 40);
        source.Play();

        Assert.Equal(new VoiceMix(1, 1, 1), MixAt(Vector3.Zero));
        var near = MixAt(new Vector3(10, 0, 0));
        Assert.True(near.Right > near.Left && near.Left > 0);
        Assert.InRange(MixAt(new Vector3(30, 0, 0)).Right, 0.01, near.Right / 2);
        Assert.Equal(new VoiceMix(0, 0, 1), MixAt(new Vector3(60, 0, 0)));

        // Half a turn about the vertical axis swaps the ears, so the left one now gets what the
        // right one got.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.Equal(near.Right, MixAt(new Vector3(10, 0, 0)).Left, 3);

        source.SpatialBlend = 0;
        Assert.Equal(new VoiceMix(1, 1, 1), MixAt(new Vector3(60, 0, 0)));
    }

    private static AudioClip Second(string name) => new(name, 1, () => [new float[AudioClip.SampleRate]]);

    private VoiceMix MixAt(Vector3 position)
    {
        // The mix follows the position only once a frame has run. Play must have come first,
        // because the first started sound is read.
        source.Transform.Position = position;
        game.RunFrame();
        return heard.Started[0].Mix;
    }
}
