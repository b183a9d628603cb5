using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Audio;

/// <summary>
/// Plays clips from where its object stands, as heard by the main camera. Sound runs on while game time is stopped,
/// and ends when the source is disabled.
/// </summary>
public sealed class AudioSource : SceneComponent
{
    public const float DefaultMaxDistance = 50;

    // A sound to one side is still heard by the other ear; wholly one-sided sound is unpleasant on headphones.
    private const float WidestPan = 0.6f;

    // Within this distance a sound drifts to the middle, so that it does not flip sides as the camera passes it.
    private const float NearDistance = 2;

    private readonly List<Playback> oneShots = [];
    private bool isPaused;

    /// <summary>The clip that <see cref="Play"/> plays. Changing it stops the one before.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value && Object != null)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up and over in half the time.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether <see cref="Clip"/> starts again at its end. Set it before playing.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0, heard the same everywhere, to 1, falling off and panned by where the camera is.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The distance at which a fully spatial sound has faded to nothing.</summary>
    public float MaxDistance { get; set; } = DefaultMaxDistance;

    public MixerGroup? OutputGroup { get; set; }

    /// <summary>Whether <see cref="Clip"/> is sounding: not paused, stopped or over. One-shots do not count.</summary>
    public bool IsPlaying { get; private set; }

    private Playback Main => field ??= new Playback(Host.Audio);

    /// <summary>Plays <see cref="Clip"/> from where it was paused, or else from its start.</summary>
    public void Play()
    {
        if (Clip == null || !IsRunning)
            return;

        if (!isPaused)
            Main.Stop();
        Main.Clip = Clip;
        (IsPlaying, isPaused) = (true, false);
        Host.Audio.Follow(this);
    }

    /// <summary>Plays a clip once, over whatever else the source is playing.</summary>
    public void PlayOnce(AudioClip clip)
    {
        if (!IsRunning)
            return;

        oneShots.Add(new Playback(Host.Audio) { Clip = clip });
        Host.Audio.Follow(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        Main.Pause();
        (IsPlaying, isPaused) = (false, true);
    }

    /// <summary>Goes on after a pause; does nothing otherwise.</summary>
    public void Resume()
    {
        if (isPaused)
            Play();
    }

    /// <summary>Ends <see cref="Clip"/>. One-shots ring out.</summary>
    public void Stop()
    {
        Main.Stop();
        (IsPlaying, isPaused) = (false, false);
    }

    /// <summary>Moves on by one frame, and tells whether anything still sounds.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsPlaying && oneShots.Count == 0)
            return false;

        var mix = Mix();
        IsPlaying = IsPlaying && Main.Advance(seconds, Loop, mix);
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!oneShots[i].Advance(seconds, loop: false, mix))
                oneShots.RemoveAt(i);
        }

        return true;
    }

    protected override void OnDisable()
    {
        Stop();
        foreach (var oneShot in oneShots)
            oneShot.Stop();
        oneShots.Clear();
    }

    private VoiceMix Mix()
    {
        float gain = Volume * (OutputGroup?.Gain ?? 1);
        if (SpatialBlend == 0 || Host.MainCamera is not { } listener)
            return new VoiceMix(gain, gain, Pitch);

        var offset = Transform.Position - listener.Transform.Position;
        float distance = offset.Length();
        float nearness = distance < MaxDistance ? 1 - distance / MaxDistance : 0;
        float side = Vector3.Dot(offset, listener.Transform.Right) / Math.Max(distance, NearDistance);
        float pan = WidestPan * SpatialBlend * side;
        gain *= float.Lerp(1, nearness * nearness, SpatialBlend);
        return new VoiceMix(gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan), Pitch);
    }
}
