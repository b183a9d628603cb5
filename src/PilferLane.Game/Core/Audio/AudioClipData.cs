using PilferLane.Engine.Audio;

namespace PilferLane.Game.Core.Audio;

/// <summary>A clip under the key that the game asks for, and how it is played.</summary>
public sealed record AudioClipData
{
    public required string name { get; init; }

    public AudioClip? clip { get; init; }

    public float volume { get; init; } = 1;

    public float pitch { get; init; } = 1;

    public bool loop { get; init; }

    /// <summary>Whether the sound is heard from its position, whichever call plays it.</summary>
    public bool is3D { get; init; }

    public float maxDistance { get; init; } = AudioSource.DefaultMaxDistance;
}
