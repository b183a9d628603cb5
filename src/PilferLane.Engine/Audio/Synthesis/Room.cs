namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>The echo of a small, soft room: four delay lines that feed each other.</summary>
internal static class Room
{
    /// <summary>Seconds after which the echo is too faint to hear.</summary>
    public const float Tail = 0.7f;

    private const float Feedback = 0.72f;
    private const float Brightness = 0.45f;

    // Lengths in samples. Primes, so that echoes never pile up on one pitch; a set for each ear, for width.
    private static readonly int[][] Delays = [[887, 1259, 1601, 2053], [971, 1181, 1733, 1949]];

    public static void AddEcho(float[] wave, float amount, int channel, bool loop)
    {
        float[][] lines = [.. Delays[channel].Select(length => new float[length])];
        Span<float> echoes = stackalloc float[lines.Length];

        // A loop starts in a room that still rings with the loop's end.
        int runUp = loop ? Math.Min(wave.Length, (int)(2 * Tail * AudioClip.SampleRate)) : 0;
        for (int i = 0; i < runUp + wave.Length; i++)
        {
            int at = (i - runUp + wave.Length) % wave.Length;
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
                sum += echoes[n] += Brightness * (lines[n][i % lines[n].Length] - echoes[n]);

            // Taking half the sum from each of four lines stirs them without adding energy.
            for (int n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = wave[at] + Feedback * (echoes[n] - sum / 2);
            if (i >= runUp)
                wave[at] += amount * sum / 2;
        }
    }
}
