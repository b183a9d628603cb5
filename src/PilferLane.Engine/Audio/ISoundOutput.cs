namespace PilferLane.Engine.Audio;

/// <summary>
/// The port to whatever makes the sound. A voice is one playing of a clip, under a number that is never used again.
/// One that does not loop ends by itself, and orders for it are then ignored.
/// </summary>
public interface ISoundOutput
{
    void Start(long voice, AudioClip clip, double fromSeconds, bool loop, VoiceMix mix);

    void Adjust(long voice, VoiceMix mix);

    void Stop(long voice);
}
