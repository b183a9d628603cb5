/*
 * Holds the character on the spot and leaves for the air, a jump or walking, tested in that order.
 */
using PilferLane.Engine.Physics;

namespace PilferLane.Game.Player.States;

/// <summary>Standing still.</summary>
public sealed class IdleState(
    AdvancedCharacterController advancedCharacter,
    CharacterMover controller,
    CharacterConfig config,
    CharacterStateData data,
    CharacterInputManager inputManager) : CharacterState(advancedCharacter, controller, config, data, inputManager)
{
    /// <summary>
    /// Y is kept, so only sideways speed left by the previous state is dropped.
    /// </summary>
    public override void Enter() => data.velocity.X = data.velocity.Z = 0;

    public override void Update()
    {
        PullToGround();
        MoveOnGround(data.velocity);
    }

    public override CharacterStateType? CheckTransitions()
    {
        // Tested before the press, so a jump pressed in the frame the ground is lost goes through
        // WalkOffEdge.
        if (!IsGrounded())
            return WalkOffEdge();
        if (inputManager.JumpPressed)
            return TakeOff();
        return IsSteering ? CharacterStateType.Moving : null;
    }
}
