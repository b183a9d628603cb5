namespace PilferLane.Engine.Audio;

/// <summary>How far a source has come in a clip, and what the output has been told about it.</summary>
internal sealed class Playback(AudioSystem system)
{
    private long voice;
    private VoiceMix sent;
    private double position;

    public AudioClip? Clip { get; set; }

    /// <summary>Moves on by one frame. Returns false once the clip is over.</summary>
    public bool Advance(float seconds, bool loop, VoiceMix mix)
    {
        if (system.Stoppers.Count > 0)
        {
            Pause();
            return true;
        }

        // Starting only here lets a source be set up in any order within the frame in which it is played.
        if (voice == 0)
        {
            voice = system.NextVoice();
            system.Output?.Start(voice, Clip!, position, loop, sent = mix);
            return true;
        }

        if (mix != sent)
            system.Output?.Adjust(voice, sent = mix);

        position += seconds * mix.Pitch;
        if (loop)
            position %= Clip!.Length;
        if (position < Clip!.Length)
            return true;

        // The device runs a little behind, so it is left to finish the clip by itself.
        (voice, position) = (0, 0);
        return false;
    }

    public void Pause()
    {
        if (voice != 0)
            system.Output?.Stop(voice);
        voice = 0;
    }

    public void Stop()
    {
        Pause();
        position = 0;
    }
}
