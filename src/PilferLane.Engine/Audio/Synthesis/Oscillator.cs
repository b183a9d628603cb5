using NWaves.Filters.BiQuad;

namespace PilferLane.Engine.Audio.Synthesis;

/// <summary>The raw tone of one note, sample by sample, at a frequency that may change as it goes.</summary>
internal sealed class Oscillator(Instrument instrument, Random random)
{
    private const double HighestFrequency = 0.4;

    private readonly Overtone[] overtones = [.. instrument.Overtones];
    private readonly float[] overtoneGains = new float[instrument.Overtones.Count];
    private readonly BandPassFilter noiseBand = new(0.1);
    private double cycles;
    private double frequency;
    private float noiseGain;

    /// <param name="seconds">Time since the note began.</param>
    public void Tune(float hertz, float seconds)
    {
        frequency = Math.Min(hertz / AudioClip.SampleRate, HighestFrequency);
        for (int n = 0; n < overtones.Length; n++)
        {
            var (ratio, gain, decay) = overtones[n];
            overtoneGains[n] = frequency * ratio < HighestFrequency ? gain * MathF.Exp(-seconds / decay) : 0;
        }

        // A narrow band lets little through. Making up for it keeps noise about as strong as a tone.
        noiseBand.Change(frequency, instrument.Resonance);
        noiseGain = (float)Math.Sqrt(instrument.Resonance / frequency) / 2;
    }

    public float Next()
    {
        cycles += frequency;
        float tone = instrument.Wave switch
        {
            Wave.Sine => Sines(),
            Wave.Square => (Saw(cycles) - Saw(cycles + 0.5)) / 2,
            Wave.Saw => Saw(cycles),
            _ => Noise(),
        };
        return instrument.Breath > 0 ? tone + instrument.Breath * Noise() : tone;
    }

    private float Sines()
    {
        float sum = Sine(cycles);
        for (int n = 0; n < overtones.Length; n++)
            sum += overtoneGains[n] * Sine(cycles * overtones[n].Ratio);
        return sum;
    }

    private float Noise() => noiseGain * noiseBand.Process(random.NextSingle() * 2 - 1);

    /// <summary>The jump is rounded off over two samples; a sharp one would fold back as off-key whistles.</summary>
    private float Saw(double at)
    {
        double phase = at - Math.Floor(at);
        double afterJump = Math.Max(0, 1 - phase / frequency);
        double beforeJump = Math.Max(0, 1 - (1 - phase) / frequency);
        return (float)(2 * phase - 1 + afterJump * afterJump - beforeJump * beforeJump);
    }

    private static float Sine(double at) => MathF.Sin(MathF.Tau * (float)(at - Math.Floor(at)));
}
