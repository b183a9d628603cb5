/*
 * Moves the character through the air while two timers in the shared data run down, then picks the
 * next state: a jump, walking or standing, or none while it is still airborne.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.Player.States;

/// <summary>Coming down, from a jump or off an edge.</summary>
public sealed class FallingState(
    AdvancedCharacterController advancedCharacter,
    CharacterMover controller,
    CharacterConfig config,
    CharacterStateData data,
    CharacterInputManager inputManager) : CharacterState(advancedCharacter, controller, config, data, inputManager)
{
    private const float MaxFallSpeed = 15;

    public override void Update()
    {
        if (data.coyoteTimer > 0)
            data.coyoteTimer -= GameTime.Delta;
        if (data.jumpBufferTimer > 0)
            data.jumpBufferTimer -= GameTime.Delta;
        MoveInAir(MaxFallSpeed);
    }

    public override CharacterStateType? CheckTransitions()
    {
        bool isGrounded = IsGrounded();
        // With coyoteTimer above zero a press jumps even in mid-air; with jumpBufferTimer above
        // zero touching down is enough. This comes before the landing test, which would otherwise
        // send a buffered jump to Idle or Moving.
        if ((inputManager.JumpPressed && data.coyoteTimer > 0) || (isGrounded && data.jumpBufferTimer > 0))
            return CharacterStateType.Jumping;
        if (!isGrounded)
            return null;
        return IsSteering ? CharacterStateType.Moving : CharacterStateType.Idle;
    }
}
