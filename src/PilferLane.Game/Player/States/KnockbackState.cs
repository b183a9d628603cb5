using PilferLane.Engine.Audio;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Audio;

namespace PilferLane.Game.Player.States;

/// <summary>Knocked down: the ragdoll has the body until it has lain for a while and come to rest.</summary>
public sealed class KnockbackState(
    AdvancedCharacterController advancedCharacter,
    CharacterMover controller,
    CharacterConfig config,
    CharacterStateData data,
    CharacterInputManager inputManager) : CharacterState(advancedCharacter, controller, config, data, inputManager)
{
    public const float RECOVERY_TIME = 3.5f;

    private const float RestingSpeed = 5;

    private float recoveryTimer;

    private CharacterAnimationManager? Animation => advancedCharacter.AnimationManager;

    public override void Enter()
    {
        recoveryTimer = RECOVERY_TIME;

        // Without its capsule the player is in nobody's search for a target, and so can't be hit again.
        controller.Enabled = false;
        Animation?.SetAllRigidbodiesKinematic(false);
        Animation?.PlayFalling(true);
        if (advancedCharacter.Steal is { isSteal: true } steal)
            steal.StopStealingCharacter();
        AudioManager.Ins.PlaySFX("Uhm", Vector3.Zero);
        Haptics.Vibrate();
    }

    public override void Update() => recoveryTimer -= GameTime.Delta;

    public override CharacterStateType? CheckTransitions() =>
        recoveryTimer <= 0 && Animation?.IsRagdollStopped(RestingSpeed) == true ? CharacterStateType.Idle : null;

    public override void Exit()
    {
        Animation?.ResetAllVelocities();
        Animation?.SetAllRigidbodiesKinematic(true);
        Animation?.PlayFalling(false);
        controller.Enabled = true;
        data.velocity = Vector3.Zero;
    }
}
