using NWaves.Filters.BiQuad;

namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>Plays one note on an instrument.</summary>
internal static class NoteRenderer
{
    // Pitch and filters change slowly beside the wave, so they are worked out only once in this many samples.
    private const int TuningInterval = 16;
    private const float ConcertPitch = 69;
    private const float ConcertHertz = 440;

    /// <summary>The note at full strength, held for <paramref name="held"/> seconds and then released.</summary>
    public static float[] Render(Track track, Note note, float held, Random random)
    {
        var instrument = track.Instrument;
        float[] wave = new float[(int)((held + instrument.Release) * AudioClip.SampleRate)];
        var oscillator = new Oscillator(instrument, random);
        var mouth = note.Vowels.Length > 0 ? new Mouth(note.Vowels) : null;
        var dulling = new LowPassFilter(instrument.Cutoff / AudioClip.SampleRate, 0.7);
        for (int i = 0; i < wave.Length; i++)
        {
            float seconds = (float)i / AudioClip.SampleRate;
            if (i % TuningInterval == 0)
            {
                float progress = Math.Min(seconds / held, 1);
                float pitch = Along(note.Pitches, progress) + track.Transpose + instrument.Vibrato.At(seconds) +
                    instrument.Bend * MathF.Exp(-seconds / instrument.BendTime);
                oscillator.Tune(ConcertHertz * MathF.Pow(2, (pitch - ConcertPitch) / 12), seconds);
                mouth?.Move(progress);
            }

            float tone = oscillator.Next();
            wave[i] = dulling.Process(mouth?.Shape(tone) ?? tone) * Level(instrument, seconds, held);
        }

        return wave;
    }

    /// <summary>The value on a path through evenly spaced points, at a progress from 0 to 1.</summary>
    public static float Along(float[] points, float progress)
    {
        float place = progress * (points.Length - 1);
        int index = (int)place;
        return float.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }

    private static float Level(Instrument instrument, float seconds, float held)
    {
        float rise = Math.Min(seconds / instrument.Attack, 1);
        float fall = instrument.Decay > 0 ? MathF.Exp(-seconds / instrument.Decay) : 1;
        float release = Math.Clamp(1 - (seconds - held) / instrument.Release, 0, 1);
        return rise * fall * release * release * (1 + instrument.Tremolo.At(seconds));
    }
}
