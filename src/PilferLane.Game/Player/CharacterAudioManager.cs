/*
 * Answers the player's state changes with single sounds and drives a looping footstep source frame
 * by frame. Initialize comes first, since it finds or creates the sources. OnStateChanged then
 * remembers the state, which UpdateAudio checks together with the ground probe to play or pause
 * the steps.
 */
using PilferLane.Engine.Audio;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Audio;

namespace PilferLane.Game.Player;

/// <summary>Plays the player's jumps and landings, and loops footsteps while the figure moves on the ground.</summary>
public sealed class CharacterAudioManager : SceneComponent
{
    private const float RunningSpeed = 4;

    public required CharacterAudioClips audioClips;
    public AudioSource? audioSource;
    public AudioSource? footstepSource;

    private CharacterStateType currentState;

    public void Initialize()
    {
        audioSource ??= Object.Get<AudioSource>();
        // Added after the lookup above, which therefore doesn't pick it up; the steps can then
        // loop and pause without touching jumps and landings.
        footstepSource ??= Object.Add(new AudioSource());
        footstepSource.Loop = true;
        footstepSource.Clip = audioClips.footWalkStep;

        // These sources are not the audio manager's, but the sound switch must silence them too.
        footstepSource.OutputGroup = AudioManager.Ins.sfxMixerGroup;
        audioSource?.OutputGroup = AudioManager.Ins.sfxMixerGroup;
    }

    public void OnStateChanged(CharacterStateType newState, CharacterStateType oldState)
    {
        currentState = newState;
        bool wasInAir = oldState is CharacterStateType.Jumping or CharacterStateType.Falling;
        // Falling to Moving sounds a landing, while Idle to Moving is silent because the player
        // was not in the air.
        if (wasInAir && newState is CharacterStateType.Idle or CharacterStateType.Moving)
            PlaySound(audioClips.landSound);
        else if (newState == CharacterStateType.Jumping)
            PlaySound(audioClips.jumpSound);
    }

    public void UpdateAudio(Vector3 velocity, bool isGrounded)
    {
        if (footstepSource == null)
            return;

        if (!isGrounded || currentState != CharacterStateType.Moving || GameTime.IsStopped)
        {
            footstepSource.Pause();
            return;
        }

        // A speed of 3.9 gets the walking step and 4 the running one; any vertical velocity counts
        // too.
        footstepSource.Clip = velocity.Length() < RunningSpeed ? audioClips.footWalkStep : audioClips.footRunstep;
        if (!footstepSource.IsPlaying)
            footstepSource.Play();
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip != null)
            audioSource?.PlayOnce(clip);
    }
}
