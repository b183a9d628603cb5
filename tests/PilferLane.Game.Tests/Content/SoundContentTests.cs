/*
 * Renders the shipped clips and measures their length, loudness and spectrum, so no sound device
 * is needed. Spectrogram cuts a wave into blocks and gives the magnitudes of each; Dot, Likeness
 * and Share turn those into single numbers that the tests compare with limits. The limits are wide
 * enough to let a sound be retuned, yet a silent, distorted or copied one falls outside them.
 */
using NWaves.Transforms;
using PilferLane.Engine.Audio;
using PilferLane.Engine.Audio.Synthesis;
using PilferLane.Game.Content;
using PilferLane.Game.Content.Sounds;

namespace PilferLane.Game.Tests.Content;

/// <summary>The game's own sounds, judged by their samples.</summary>
public sealed class SoundContentTests
{
    // A copy of its own, so that the samples are not left behind in the content that other tests share.
    private static readonly SoundContent Sounds = new(ContentFolder.Shipped);

    private static AudioClip Velmora => Sounds.Music["Velmora"].clip!;

    [Fact]
    public void Every_clip_is_as_long_as_it_says_and_neither_clips_nor_clicks() => Assert.All(Sounds.Clips, clip =>
    {
        // The lower bound catches a clip that is all but silent, the upper one a peak above the
        // synthesiser's own limit, with a little room for rounding.
        Assert.InRange(Loudness.Peak(clip.Render()), 0.05, Synthesiser.HighestPeak + 0.001);
        Assert.All(clip.Render(), wave =>
        {
            Assert.Equal(clip.Length, (float)wave.Length / AudioClip.SampleRate, 0.001);
            // An average away from zero would mean that the whole wave sits off centre.
            Assert.InRange(wave.Average(), -0.002, 0.002);

            // The seam of a loop; for the others, the silence that they start from and end in.
            Assert.InRange(wave[0] - wave[^1], -0.002, 0.002);
        });
    });

    [Fact]
    public void Effects_stand_out_from_the_music_and_footsteps_stay_under_it()
    {
        float music = Loudness.Measure(Velmora.Render());

        Assert.All(Sounds.Effects.Values, effect =>
        {
            // Sounds that are heard often must stay close to the music, from 3 below to 1 above;
            // the others stand 1.5 to 8 above it.
            bool isFrequent = effect.name == "Button" || effect.name.StartsWith("swing.");
            Assert.InRange(Loudness.Measure(effect.clip!.Render()) - music, isFrequent ? -3 : 1.5, isFrequent ? 1 : 8);
        });
        Assert.All(
            [Sounds.Figure.footWalkStep, Sounds.Figure.footRunstep],
            steps => Assert.InRange(Loudness.Measure(steps!.Render()) - music, -14, -6));
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        // The first channel's opening 40 blocks, about two seconds. Likeness compares block with
        // block, so the same sound with a later start counts as less alike.
        var prints = Sounds.Clips.Select(clip => (clip.Name, Print: Spectrogram(clip.Render()[0], 40))).ToList();

        // Pairs each clip only with those before it, so no clip meets itself and no pair comes
        // twice.
        var closest = prints
            .SelectMany((a, index) => prints.Take(index).Select(b => (a.Name, b.Name, Likeness(a.Print, b.Print))))
            .MaxBy(pair => pair.Item3);

        Assert.True(closest.Item3 < 0.85, closest.ToString());
    }

    [Fact]
    public void The_music_is_a_long_loop_with_bass_and_melody_throughout_and_no_stretch_twice()
    {
        const int Stretches = 7;
        Assert.True(Sounds.Music["Velmora"].loop);
        Assert.InRange(Velmora.Length, 60, 180);

        float[] wave = Velmora.Render()[0];
        // The division rounds down, so Chunk may leave a short piece at the end, which Take drops.
        var stretches = wave.Chunk(wave.Length / Stretches).Take(Stretches).Select(s => Spectrogram(s, 360)).ToList();

        Assert.All(stretches, (stretch, index) =>
        {
            Assert.InRange(Share(stretch, 60, 200), 0.1, 0.7);
            Assert.InRange(Share(stretch, 480, 2000), 0.1, 0.7);
            // Compares with all earlier stretches, not just the last, so a part that returns later
            // is caught too.
            Assert.All(stretches.Take(index), earlier => Assert.InRange(Likeness(stretch, earlier), 0, 0.9));
        });
    }

    /// <summary>The strength of each frequency, for each twentieth of a second or so.</summary>
    private static float[][] Spectrogram(float[] wave, int frames)
    {
        const int Size = 2048;
        var transform = new RealFft(Size);
        // The added silence guarantees enough full blocks even for a short wave. With 5000
        // samples, two blocks are full, the third holds 904 samples and zeros, and the rest are
        // silent; a longer wave is cut off.
        return [.. wave.Concat(new float[frames * Size]).Chunk(Size).Take(frames).Select(block =>
        {
            float[] spectrum = new float[Size / 2 + 1];
            transform.MagnitudeSpectrum(block, spectrum);
            return spectrum;
        })];
    }

    /// <summary>From 0 for sounds that have nothing in common to 1 for the same sound at any volume.</summary>
    private static double Likeness(float[][] a, float[][] b) => Dot(a, b) / Math.Sqrt(Dot(a, a) * Dot(b, b));

    private static double Share(float[][] spectrogram, int fromHertz, int toHertz)
    {
        // Whole-number division, so the edges of a band are only roughly where they are asked for.
        // At 21 Hz per bin, for example, 60 to 200 Hz would be bins 2 to 8, as the end of the
        // range is left out.
        int hertzPerBin = AudioClip.SampleRate / 2 / spectrogram[0].Length;
        float[][] band = [.. spectrogram.Select(frame => frame[(fromHertz / hertzPerBin)..(toHertz / hertzPerBin)])];
        // A spectrogram times itself is its energy, so this is the band's part of the whole, from
        // 0 to 1.
        return Dot(band, band) / Dot(spectrogram, spectrogram);
    }

    /// <summary>
    /// The sizes come from the first argument, so the second needs at least as many frames and
    /// bins.
    /// </summary>
    private static double Dot(float[][] a, float[][] b)
    {
        double sum = 0;
        for (int frame = 0; frame < a.Length; frame++)
        {
            for (int bin = 0; bin < a[frame].Length; bin++)
                sum += a[frame][bin] * b[frame][bin];
        }

        return sum;
    }
}
