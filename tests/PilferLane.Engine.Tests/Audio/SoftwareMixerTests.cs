/*
 * Feeds short clips to a SoftwareMixer and checks the stereo samples that it writes. Each test
 * starts voices under a number, pulls frames in one or more requests and compares the stream with
 * values worked out by hand.
 */
using PilferLane.Engine.Audio;

namespace PilferLane.Engine.Tests.Audio;

/// <summary>The samples that come out of the mixer.</summary>
public sealed class SoftwareMixerTests
{
    private static readonly VoiceMix Full = new(1, 1, 1);

    private readonly SoftwareMixer mixer = new();

    /// <summary>
    /// At pitch 0.5 the read position moves half a sample per frame and values between samples are
    /// interpolated. The last 0.2 lies halfway between 0.4 and the 0 at which the loop begins
    /// again.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { 0, 0.2f, 0.4f, 0, 0, 0 })]
    [InlineData(true, 1, new[] { 0, 0.2f, 0.4f, 0, 0.2f, 0.4f })]
    [InlineData(true, 2, new[] { 0, 0.4f, 0.2f, 0, 0.4f, 0.2f })]
    [InlineData(true, 0.5f, new[] { 0, 0.1f, 0.2f, 0.3f, 0.4f, 0.2f })]
    public void A_clip_is_read_at_its_pitch_across_requests(bool loop, float pitch, float[] expected)
    {
        mixer.Start(1, Rendered(0, 0.2f, 0.4f), 0, loop, new VoiceMix(1, 0.5f, pitch));

        // Two requests of unequal size show that a voice keeps its position from one to the next.
        float[] stream = [.. Pull(2), .. Pull(4)];

        Assert.Equal(expected.SelectMany(s => new[] { s, s / 2 }), stream, (a, b) => Math.Abs(a - b) < 1e-6);
    }

    [Fact]
    public void A_stopped_voice_fades_out_without_a_click()
    {
        mixer.Start(1, Rendered(0.8f), 0, loop: true, Full);
        float[] before = Pull(10);
        mixer.Stop(1);
        float[] stream = [.. before, .. Pull(100), .. Pull(500)];

        Assert.Equal((0.8f, 0), (stream[0], stream[^1]));
        // Neighbouring samples may never rise and may fall by 0.01 at most, which a sudden cut
        // from 0.8 to 0 would break.
        Assert.All(stream.Zip(stream.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01));
    }

    [Fact]
    public void Thirty_loud_voices_do_not_clip()
    {
        for (int voice = 1; voice <= 30; voice++)
            mixer.Start(voice, Rendered(0.9f, -0.9f), 0, loop: true, Full);

        // Added up plainly, the voices would reach 27. The peaks must stay below 1 without getting
        // quieter than a single voice.
        Assert.All(Pull(1000), sample => Assert.InRange(Math.Abs(sample), 0.9, 0.99));
    }

    [Fact]
    public void The_device_never_waits_for_a_clip_and_music_starts_when_it_is_ready()
    {
        var music = new AudioClip("music", 1, () => [[0.5f], [0.25f]]);
        mixer.Start(1, music, 0, loop: true, Full);

        Assert.Equal([0, 0], Pull(1));
        music.Render();
        // The voice has not moved on during the silence, so the first sample of each channel is
        // still heard.
        Assert.Equal([0.5f, 0.25f], Pull(1));
    }

    private static AudioClip Rendered(params float[] samples)
    {
        var clip = new AudioClip("clip", (float)samples.Length / AudioClip.SampleRate, () => [samples]);
        clip.Render();
        return clip;
    }

    private float[] Pull(int frames)
    {
        // A frame is two floats, left and then right.
        float[] stream = new float[frames * 2];
        mixer.Fill(stream);
        return stream;
    }
}
