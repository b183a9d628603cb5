using PilferLane.Engine.Audio;

namespace PilferLane.Game.Core.Audio;

/// <summary>The clips that share a mixer group: the music, or the effects.</summary>
public sealed class AudioCategory
{
    public string categoryName = "";
    public MixerGroup? mixerGroup;
    public List<AudioClipData> clips = [];

    public AudioClipData? GetClip(string? clipName)
    {
        foreach (var record in clips)
        {
            if (record.name == clipName)
                return record;
        }

        return null;
    }
}
