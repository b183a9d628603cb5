/*
 * Sets the upward speed once on entry, then moves through the air until that speed is used up and
 * Falling takes over.
 */
using PilferLane.Engine.Physics;

namespace PilferLane.Game.Player.States;

/// <summary>The rising half of a jump.</summary>
public sealed class JumpingState(
    AdvancedCharacterController advancedCharacter,
    CharacterMover controller,
    CharacterConfig config,
    CharacterStateData data,
    CharacterInputManager inputManager) : CharacterState(advancedCharacter, controller, config, data, inputManager)
{
    public override void Enter()
    {
        // Left above zero, coyoteTimer would let a press in FallingState jump again in mid-air.
        data.jumpBufferTimer = data.coyoteTimer = 0;
        data.velocity.Y = config.JumpVelocity;
    }

    public override void Update() => MoveInAir();

    public override CharacterStateType? CheckTransitions() => data.velocity.Y <= 0 ? CharacterStateType.Falling : null;
}
