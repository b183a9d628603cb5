/*
 * Builds audio components from the loaded sounds. AddManager makes a manager with a music and an
 * effects category, gives it a mixer with one group for each, and puts it on a child object of its
 * own. AddFigureSounds instead works on the figure's own object.
 */
using PilferLane.Engine.Audio;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content.Sounds;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Player;

namespace PilferLane.Game.Scenes.Managers;

/// <summary>Wires the sounds of the content into a scene.</summary>
public static class AudioSetup
{
    public static AudioManager AddManager(SceneObject parent, SoundContent sounds)
    {
        var manager = new AudioManager
        {
            bgmCategory = new AudioCategory { categoryName = "Music", clips = [.. sounds.Music.Values] },
            sfxCategory = new AudioCategory { categoryName = "Effects", clips = [.. sounds.Effects.Values] },
        };
        // The manager comes first because its parameter names label the mixer and the groups, and
        // the mixer comes before the groups that are added to it.
        manager.audioMixer = new AudioMixer(manager.masterVolumeParam);
        manager.bgmMixerGroup = manager.audioMixer.AddGroup(manager.bgmVolumeParam);
        manager.sfxMixerGroup = manager.audioMixer.AddGroup(manager.sfxVolumeParam);
        return parent.AddChild(nameof(AudioManager)).Add(manager);
    }

    /// <summary>Gives the player's figure its footsteps and its jumping and landing sounds.</summary>
    public static CharacterAudioManager AddFigureSounds(SceneObject figure, SoundContent sounds)
    {
        // The source sits on the figure, beside the component that holds it.
        var source = figure.Add(new AudioSource());
        return figure.Add(new CharacterAudioManager { audioClips = sounds.Figure, audioSource = source });
    }
}
