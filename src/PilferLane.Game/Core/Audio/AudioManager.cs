/*
 * Finds a sound's record in the music or effects category, borrows a player from the pool, and
 * takes it back once the sound is over. Players move between a queue of free ones and a list of
 * active ones, and finished ones are collected every few seconds in OnFrame. Music uses the same
 * players as the effects, with currentBGM marking the one that plays it. The mixer groups and pool
 * sizes must be set before OnCreate, which fills the queue and copies the groups into the
 * categories.
 */
using PilferLane.Engine;
using PilferLane.Engine.Audio;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.Core.Audio;

/// <summary>Plays effects and one piece of music by name, through a bounded pool of sound players.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>
    /// A finished effect can keep its player for up to about this many seconds of game time.
    /// </summary>
    private const float CLEANUP_INTERVAL = 3;
    private const float MusicFadeTime = 1;

    public AudioMixer? audioMixer;
    public MixerGroup? bgmMixerGroup;
    public MixerGroup? sfxMixerGroup;
    public AudioCategory bgmCategory = new();
    public AudioCategory sfxCategory = new();
    public int initialPoolSize = 10;
    /// <summary>
    /// Compared with the active players only when the queue is empty, so at that point it limits
    /// all players together.
    /// </summary>
    public int maxPoolSize = 30;
    public float masterVolume = 1;
    public float bgmVolume = 1;
    public float sfxVolume = 1;
    public string masterVolumeParam = "MasterVolume";
    public string bgmVolumeParam = "BGMVolume";
    public string sfxVolumeParam = "SFXVolume";

    /// <summary>
    /// Between calls a player is either in this queue or in the active list, never in both;
    /// otherwise two sounds could be given the same player.
    /// </summary>
    private readonly Queue<PooledAudioSource> audioSourcePool = [];
    private readonly List<PooledAudioSource> activeAudioSources = [];
    /// <summary>
    /// Null as soon as music is told to stop, even while its player is still fading out in the
    /// active list.
    /// </summary>
    private PooledAudioSource? currentBGM;
    private double lastCleanupTime;

    /// <summary>The position matters only when the effect's record says that it is heard in 3D.</summary>
    public void PlaySFX(string? clipName, Vector3 position = default)
    {
        if (sfxCategory.GetClip(clipName) is { } record)
            Play(record, position, sfxCategory);
        else
            Log.Warning($"SFX clip '{clipName}' not found!");
    }

    public void PlaySFX2D(string? clipName) => PlaySFX(clipName);

    public void PlaySFX3D(string? clipName, Vector3 position) => PlaySFX(clipName, position);

    public void PlayBGM(string clipName, bool crossfade)
    {
        // Checked before StopBGM, so an unknown name leaves the present music playing.
        if (bgmCategory.GetClip(clipName) is not { } record)
        {
            Log.Warning($"BGM clip '{clipName}' not found!");
            return;
        }

        // Stopping first lets a hard change reuse the old player. In a crossfade the old player
        // stays active, so the change needs a second one.
        StopBGM(crossfade);
        currentBGM = Play(record, Vector3.Zero, bgmCategory);
        // Must follow Play, which sets the record's volume that the fade rises to.
        if (crossfade)
            currentBGM?.FadeIn(MusicFadeTime);
    }

    public void StopBGM(bool fade)
    {
        if (fade)
            currentBGM?.Stop(true, MusicFadeTime);
        else if (currentBGM != null)
            ReturnToPool(currentBGM);
        currentBGM = null;
    }

    public void PauseBGM() => currentBGM?.audioSource.Pause();

    public void ResumeBGM() => currentBGM?.audioSource.Resume();

    public bool IsBGMPlaying() => currentBGM is { isPlaying: true };

    public void StopAllSFX()
    {
        // Runs backwards because ReturnToPool removes the player from this list.
        for (int i = activeAudioSources.Count - 1; i >= 0; i--)
        {
            var player = activeAudioSources[i];
            // The test against currentBGM still protects the music when both mixer groups are the
            // same, for instance both null.
            if (player != currentBGM && player.audioSource.OutputGroup == sfxMixerGroup)
                ReturnToPool(player);
        }
    }

    public void StopAllSounds()
    {
        // Ends because each return shortens the list; Release also clears currentBGM on the way.
        while (activeAudioSources.Count > 0)
            ReturnToPool(activeAudioSources[^1]);
    }

    public int GetActiveSourceCount() => activeAudioSources.Count;

    public void SetMasterVolume(float volume) =>
        SetMixerVolume(masterVolumeParam, masterVolume = Math.Clamp(volume, 0, 1));

    public void SetBGMVolume(float volume) => SetMixerVolume(bgmVolumeParam, bgmVolume = Math.Clamp(volume, 0, 1));

    public void SetSFXVolume(float volume) => SetMixerVolume(sfxVolumeParam, sfxVolume = Math.Clamp(volume, 0, 1));

    protected override void OnCreate()
    {
        // DataManager.Ins must exist by now, as the saved mute states are read straight after.
        Initialize();

        // Here rather than in the start step, which another component's first sound may come before.
        if (!DataManager.Ins.GetMusicState())
            SetBGMVolume(0);
        if (!DataManager.Ins.GetSoundState())
            SetSFXVolume(0);
    }

    protected override void OnStart() => ApplyVolumeToMixer();

    protected override void OnFrame()
    {
        if (GameTime.Now - lastCleanupTime < CLEANUP_INTERVAL)
            return;

        CleanupFinishedSources();
        lastCleanupTime = GameTime.Now;
    }

    private void Initialize()
    {
        // Play takes its group from the category, while StopAllSFX compares with sfxMixerGroup, so
        // a group changed later must be changed in both places.
        bgmCategory.mixerGroup = bgmMixerGroup;
        sfxCategory.mixerGroup = sfxMixerGroup;
        for (int i = 0; i < initialPoolSize; i++)
            audioSourcePool.Enqueue(CreatePooledAudioSource());
        lastCleanupTime = GameTime.Now;
    }

    private PooledAudioSource? Play(AudioClipData record, Vector3 position, AudioCategory category)
    {
        if (GetPooledAudioSource() is not { } player)
            return null;

        player.Play(record, position, category.mixerGroup);
        activeAudioSources.Add(player);
        return player;
    }

    /// <summary>A free player, a new one, or that of the oldest one-shot; none when all that are left loop.</summary>
    private PooledAudioSource? GetPooledAudioSource()
    {
        if (audioSourcePool.TryDequeue(out var free))
            return free;
        if (activeAudioSources.Count < maxPoolSize)
            return CreatePooledAudioSource();

        // With starts at 5.0 and 7.5 the sound from 5.0 is cut off. A player already reset by a
        // finished fade has start time 0 and so goes first.
        var oldest = activeAudioSources.Where(player => !player.isLooping).MinBy(player => player.playStartTime);
        // Release and not ReturnToPool: the caller uses this player at once, and queueing it would
        // hand it out twice.
        if (oldest != null)
            Release(oldest);
        return oldest;
    }

    /// <summary>
    /// Each player gets a child object of its own, so that placing one sound does not move another.
    /// </summary>
    private PooledAudioSource CreatePooledAudioSource()
    {
        var player = Object.AddChild(nameof(PooledAudioSource)).Add(new PooledAudioSource());
        player.Initialize();
        return player;
    }

    private void ReturnToPool(PooledAudioSource pooledSource)
    {
        Release(pooledSource);
        audioSourcePool.Enqueue(pooledSource);
    }

    private void Release(PooledAudioSource player)
    {
        activeAudioSources.Remove(player);
        player.Reset();

        // Music that does not loop ends like an effect, and its player goes on to other sounds.
        if (player == currentBGM)
            currentBGM = null;
    }

    private void CleanupFinishedSources()
    {
        for (int i = activeAudioSources.Count - 1; i >= 0; i--)
        {
            if (activeAudioSources[i].IsFinished())
                ReturnToPool(activeAudioSources[i]);
        }
    }

    private void ApplyVolumeToMixer()
    {
        SetMixerVolume(bgmVolumeParam, bgmVolume);
        SetMixerVolume(sfxVolumeParam, sfxVolume);
    }

    private void SetMixerVolume(string paramName, float volume)
    {
        if (paramName != "")
            audioMixer?.SetDecibels(paramName, Loudness.ToDecibels(volume));
    }
}
