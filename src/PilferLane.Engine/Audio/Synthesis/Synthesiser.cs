/*
 * Renders a recipe's tracks into sample arrays, one for mono or two for stereo. Render mixes the
 * notes of each track into shared channels through Play and Add, then applies the echo, the
 * closing fade and the loudness scaling. Scaling comes last because the earlier steps change the
 * level that it measures.
 */
namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>Turns a <see cref="Recipe"/> into a clip. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    public const float HighestPeak = 0.89f;

    private const int NoiseSeed = 1;
    private const int ClosingFade = AudioClip.SampleRate / 100;

    public static AudioClip CreateClip(string name, Recipe recipe) => new(name, recipe.Length, () => Render(recipe));

    private static float[][] Render(Recipe recipe)
    {
        float[][] channels = new float[recipe.Tracks.Any(track => track.Pan != 0) ? 2 : 1][];
        for (int c = 0; c < channels.Length; c++)
            channels[c] = new float[Samples(recipe.Length)];

        // One seeded source serves the tracks in turn, so reordering tracks or notes changes the
        // noise that each one draws.
        var random = new Random(NoiseSeed);
        foreach (var track in recipe.Tracks)
            Play(recipe, track, channels, random);

        for (int c = 0; c < channels.Length; c++)
        {
            if (recipe.Reverb > 0)
                Room.AddEcho(channels[c], recipe.Reverb, c, recipe.Loop);
            if (!recipe.Loop)
                FadeOut(channels[c]);
        }

        Scale(channels, recipe.Decibels);
        return channels;
    }

    private static void Play(Recipe recipe, Track track, float[][] channels, Random random)
    {
        // A tune plays the same few notes again and again, so each is made once.
        var made = new Dictionary<string, float[]>();
        foreach (var note in track.Score.Notes)
        {
            float start = recipe.SecondsAt(note.Start);
            // Taking the difference of two swung times makes on-beat notes longer: with a swing of
            // 0.2, step 0 lasts 1.2 steps and step 1 lasts 0.8.
            float held = recipe.SecondsAt(note.Start + note.Steps) - start;
            // Strength is left out of the key because it is applied while mixing; instrument and
            // transposition are fixed within a track.
            string key = $"{held:F3} {string.Join(' ', note.Pitches)} {string.Join(' ', note.Vowels)}";
            if (!made.TryGetValue(key, out float[]? wave))
                made[key] = wave = NoteRenderer.Render(track, note, held, random);

            for (int c = 0; c < channels.Length; c++)
            {
                // The squares of both gains add up to the same sum at any pan: 1 and 1 in the
                // centre, 0 and 2 at full right.
                float gain = track.Gain * note.Gain * MathF.Sqrt(c == 0 ? 1 - track.Pan : 1 + track.Pan);
                Add(wave, gain, channels[c], Samples(start));
            }
        }
    }

    /// <summary>What runs past the end, as only the notes of a loop do, goes on at the start.</summary>
    private static void Add(float[] note, float gain, float[] channel, int at)
    {
        foreach (float sample in note)
        {
            if (at >= channel.Length)
                at = 0;
            channel[at++] += gain * sample;
        }
    }

    private static void FadeOut(float[] wave)
    {
        // Counts back from the end, so the last sample becomes exactly 0.
        for (int i = 0; i < Math.Min(ClosingFade, wave.Length); i++)
            wave[^(i + 1)] *= (float)i / ClosingFade;
    }

    private static void Scale(float[][] channels, float decibels)
    {
        float wanted = Loudness.ToGain(decibels - Loudness.Measure(channels));
        // The peak limit wins over the wanted loudness: a peak of 0.5 allows a gain of at most
        // 1.78.
        float gain = Math.Min(wanted, HighestPeak / Loudness.Peak(channels));
        foreach (float[] wave in channels)
        {
            for (int i = 0; i < wave.Length; i++)
                wave[i] *= gain;
        }
    }

    private static int Samples(float seconds) => (int)Math.Round((double)seconds * AudioClip.SampleRate);
}
