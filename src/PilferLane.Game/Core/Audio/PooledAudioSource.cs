/*
 * Wraps one audio source so that it can be set up from a record, faded, and wiped for its next
 * sound. Initialize must run before anything else, as it finds or adds the source. A fade is a
 * routine that changes the volume each frame and may end in Reset. Reset does not tell the
 * manager, which later notices through IsFinished that the player can be reused.
 */
using PilferLane.Engine.Audio;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.Core.Audio;

/// <summary>One of the <see cref="AudioManager"/>'s reusable sound players. Its fades run on game time.</summary>
public sealed class PooledAudioSource : SceneComponent
{
    /// <summary>
    /// Stopped by Reset and StartFade even when no fade has ever run, so its default value has to
    /// allow that.
    /// </summary>
    private TimedRoutine fadeCoroutine;

    public AudioSource audioSource { get; private set; } = null!;

    /// <summary>Set from playing until the reset, also while paused and after the clip's end.</summary>
    public bool isPlaying { get; private set; }

    public double playStartTime { get; private set; }

    public bool isLooping { get; private set; }

    public void Initialize() => audioSource = Object.Get<AudioSource>() ?? Object.Add(new AudioSource());

    public void Play(AudioClipData clipData, Vector3 position, MixerGroup? mixerGroup)
    {
        // Leaves the player's state as it was, without marking it as playing.
        if (clipData.clip == null)
            return;

        audioSource.Clip = clipData.clip;
        audioSource.Volume = clipData.volume;
        audioSource.Pitch = clipData.pitch;
        audioSource.Loop = clipData.loop;
        audioSource.SpatialBlend = clipData.is3D ? 1 : 0;
        audioSource.MaxDistance = clipData.maxDistance;
        audioSource.OutputGroup = mixerGroup;
        Transform.Position = position;
        audioSource.Play();
        (isPlaying, playStartTime, isLooping) = (true, GameTime.Now, clipData.loop);
    }

    public void Stop(bool fade, float fadeTime)
    {
        // Starts from the present volume, so a stop during a fade-in at 0.4 falls from 0.4 without
        // a jump.
        if (fade)
            StartFade(audioSource.Volume, 0, fadeTime, thenReset: true);
        else
            Reset();
    }

    /// <summary>Rises from silence to the present volume.</summary>
    public void FadeIn(float fadeTime) => StartFade(0, audioSource.Volume, fadeTime, thenReset: false);

    /// <summary>
    /// A loop never counts as finished until a reset clears isLooping. Otherwise the source has
    /// stopped or the clip's length has passed: a 2-second clip started at 10 is over at 12.
    /// </summary>
    public bool IsFinished() =>
        !isLooping && (!audioSource.IsPlaying || audioSource.Clip!.Length <= GameTime.Now - playStartTime);

    public void Reset()
    {
        (isPlaying, playStartTime, isLooping) = (false, 0, false);
        audioSource.Stop();
        audioSource.Clip = null;
        audioSource.Loop = false;
        audioSource.Volume = 1;
        audioSource.Pitch = 1;
        audioSource.SpatialBlend = 0;
        audioSource.MaxDistance = AudioSource.DefaultMaxDistance;
        audioSource.OutputGroup = null;
        // Without this a running fade would go on changing the volume of the next sound.
        fadeCoroutine.Stop();
    }

    private void StartFade(float from, float to, float fadeTime, bool thenReset)
    {
        // Two fades at once would fight over the volume.
        fadeCoroutine.Stop();
        fadeCoroutine = StartRoutine(Fade(from, to, fadeTime, thenReset));
    }

    private IEnumerator<Wait> Fade(float from, float to, float fadeTime, bool thenReset)
    {
        // A fade time of 0 skips the loop, and with it the division. Going from 0.8 to 0 in 1
        // second, the volume is 0.6 after 0.25 seconds.
        for (float elapsed = 0; elapsed < fadeTime; elapsed += GameTime.Delta)
        {
            audioSource.Volume = float.Lerp(from, to, elapsed / fadeTime);
            yield return Wait.NextFrame();
        }

        // The last step of the loop falls short of the target, so the exact value is set here.
        audioSource.Volume = to;
        if (thenReset)
            Reset();
    }
}
