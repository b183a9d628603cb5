using PilferLane.Engine.Audio;

namespace PilferLane.Harness;

/// <summary>A sound output that only notes what it is told, so no samples are ever made.</summary>
public sealed class RecordedSounds : ISoundOutput
{
    private readonly Dictionary<long, Sound> voices = [];

    /// <summary>Every sound so far. A sound starts at the end of the frame that played it.</summary>
    public List<Sound> Started { get; } = [];

    public IEnumerable<string> Names => Started.Select(sound => sound.Name);

    public void Start(long voice, AudioClip clip, double fromSeconds, bool loop, VoiceMix mix) =>
        Started.Add(voices[voice] = new Sound(clip.Name, fromSeconds) { Mix = mix });

    public void Adjust(long voice, VoiceMix mix) => voices[voice].Mix = mix;

    public void Stop(long voice) => voices[voice].WasStopped = true;

    /// <summary>One playing of a clip, with its latest mix.</summary>
    public sealed record Sound(string Name, double FromSeconds)
    {
        public VoiceMix Mix { get; set; }

        public bool WasStopped { get; set; }
    }
}
