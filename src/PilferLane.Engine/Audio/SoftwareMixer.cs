namespace PilferLane.Engine.Audio;

/// <summary>
/// Sums the playing voices into one stereo stream. The game gives orders on its thread and the sound device pulls
/// samples on its own, so sound runs on through a slow frame.
/// </summary>
public sealed class SoftwareMixer : ISoundOutput
{
    private const float Ceiling = 0.97f;
    private const float LimiterRecovery = 1f / (0.25f * AudioClip.SampleRate);

    private readonly Lock gate = new();
    private readonly List<MixedVoice> voices = [];
    private float limiterGain = 1;

    public void Start(long voice, AudioClip clip, double fromSeconds, bool loop, VoiceMix mix)
    {
        lock (gate)
            voices.Add(new MixedVoice(voice, clip, fromSeconds, loop, mix));
    }

    public void Adjust(long voice, VoiceMix mix)
    {
        lock (gate)
            Find(voice)?.Adjust(mix);
    }

    public void Stop(long voice)
    {
        lock (gate)
            Find(voice)?.Stop();
    }

    /// <summary>Writes the next stretch of the stream, left and right samples alternating.</summary>
    public void Fill(Span<float> stream)
    {
        stream.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(stream);
            voices.RemoveAll(static voice => voice.HasEnded);
        }

        Limit(stream);
    }

    /// <summary>Turns the whole mix down for a moment when many sounds pile up, rather than letting it clip.</summary>
    private void Limit(Span<float> stream)
    {
        for (int i = 0; i < stream.Length; i += 2)
        {
            limiterGain += (1 - limiterGain) * LimiterRecovery;
            float peak = Math.Max(Math.Abs(stream[i]), Math.Abs(stream[i + 1]));
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            stream[i] *= limiterGain;
            stream[i + 1] *= limiterGain;
        }
    }

    private MixedVoice? Find(long id)
    {
        foreach (var voice in voices)
        {
            if (voice.Id == id)
                return voice;
        }

        return null;
    }
}
