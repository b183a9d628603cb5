using NWaves.Filters.BiQuad;

namespace PilferLane.Engine.Audio;

/// <summary>Decibels, and how loud a wave seems to a listener.</summary>
public static class Loudness
{
    /// <summary>The level at and below which nothing is heard.</summary>
    public const float Silence = -80;

    // The ear sums sound over about a fifth of a second, and is dull to bass and keen on treble.
    private const int Window = AudioClip.SampleRate / 5;
    private const double BassCutoff = 120;
    private const double TrebleCorner = 1700;
    private const double TrebleBoost = 4;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);

    public static float ToDecibels(float gain) => gain > 0 ? 20 * MathF.Log10(gain) : Silence;

    /// <summary>The level of the loudest moment, in decibels of full scale, averaged over the channels.</summary>
    public static float Measure(float[][] channels) => ToDecibels(MathF.Sqrt(channels.Average(GreatestPower)));

    public static float Peak(float[][] channels) => channels.Max(wave => Math.Max(wave.Max(), -wave.Min()));

    private static float GreatestPower(float[] wave)
    {
        var bass = new HighPassFilter(BassCutoff / AudioClip.SampleRate, 0.6);
        var treble = new HighShelfFilter(TrebleCorner / AudioClip.SampleRate, 1, TrebleBoost);
        float[] recent = new float[Window];
        double sum = 0, greatest = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            float heard = treble.Process(bass.Process(wave[i]));
            sum += heard * heard - recent[i % Window];
            recent[i % Window] = heard * heard;
            greatest = Math.Max(greatest, sum);
        }

        return (float)(greatest / Window);
    }
}
