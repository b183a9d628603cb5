/*
 * Passes a tone through two band-pass filters tuned to the current vowel's low and high
 * frequencies; NoteRenderer calls Move every 16 samples to retune them and Shape for each sample.
 */
using NWaves.Filters.BiQuad;

namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>Shapes a tone into a run of vowels.</summary>
internal sealed class Mouth(Vowel[] vowels)
{
    private const double LowResonance = 3.5;
    private const double HighResonance = 6;
    private const float Gain = 2.5f;

    /// <summary>
    /// Move replaces this starting frequency before any tone arrives, because NoteRenderer calls it
    /// at sample 0.
    /// </summary>
    private readonly BandPassFilter low = new(0.1);
    private readonly BandPassFilter high = new(0.1);
    private readonly float[] lows = [.. vowels.Select(vowel => vowel.Low)];
    private readonly float[] highs = [.. vowels.Select(vowel => vowel.High)];

    /// <param name="progress">From 0, the first vowel, to 1, the last.</param>
    public void Move(float progress)
    {
        low.Change(NoteRenderer.Along(lows, progress) / AudioClip.SampleRate, LowResonance);
        high.Change(NoteRenderer.Along(highs, progress) / AudioClip.SampleRate, HighResonance);
    }

    public float Shape(float tone) => Gain * (low.Process(tone) - high.Process(tone));
}
