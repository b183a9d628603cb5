using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Audio;

/// <summary>Moves every sounding source on, once a frame and on real time, and keeps the output in step.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sounding = [];
    private long lastVoice;

    /// <summary>Where the sound goes. Without one the game is silent, and clips still take their time.</summary>
    public ISoundOutput? Output { get; set; }

    /// <summary>While there are any, every sound waits where it is, and a new one waits to begin.</summary>
    internal HashSet<object> Stoppers { get; } = [];

    internal long NextVoice() => ++lastVoice;

    internal void Follow(AudioSource source)
    {
        if (!sounding.Contains(source))
            sounding.Add(source);
    }

    internal void Advance()
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            if (!sounding[i].Advance(GameTime.RealDelta))
                sounding.RemoveAt(i);
        }
    }
}
