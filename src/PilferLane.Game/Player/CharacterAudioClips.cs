using PilferLane.Engine.Audio;

namespace PilferLane.Game.Player;

/// <summary>The sounds of the player's own body. Any of them may be missing.</summary>
public sealed record CharacterAudioClips
{
    public AudioClip? footRunstep { get; init; }

    public AudioClip? footWalkStep { get; init; }

    public AudioClip? jumpSound { get; init; }

    public AudioClip? landSound { get; init; }
}
