using PilferLane.Engine;
using PilferLane.Engine.Physics;

namespace PilferLane.Game.Player.States;

/// <summary>Walking or running on the ground.</summary>
public sealed class MovingState(
    AdvancedCharacterController advancedCharacter,
    CharacterMover controller,
    CharacterConfig config,
    CharacterStateData data,
    CharacterInputManager inputManager) : CharacterState(advancedCharacter, controller, config, data, inputManager)
{
    private const float SlowestAdjustedSpeed = 0.1f;

    /// <summary>A course that is nearer than this to running across the slope is left as it is.</summary>
    private const float LeastAlignment = 0.1f;
    private const float MostSpeedGain = 1.1f;

    public override void Update()
    {
        Steer(TargetSpeed, IsSteering ? config.acceleration : config.deceleration);
        PullToGround();

        // The turned pace is not kept: turning it again every frame would brake the player to a crawl downhill.
        var alongGround = AdjustVelocityToSlope(data.velocity);
        data.velocity.Y = alongGround.Y;
        MoveOnGround(alongGround);
        RotateCharacterTowards(inputManager.MovementInput);
    }

    public override CharacterStateType? CheckTransitions()
    {
        if (!IsGrounded() && !IsOnSlope())
            return WalkOffEdge();
        if (inputManager.JumpPressed)
            return TakeOff();
        return IsSteering ? null : CharacterStateType.Idle;
    }

    /// <summary>Downhill the velocity is turned onto the slope. Uphill the mover climbs by itself.</summary>
    private Vector3 AdjustVelocityToSlope(Vector3 velocity)
    {
        if (FindSlope() is not { } normal || velocity.Length() <= SlowestAdjustedSpeed || !IsGrounded())
            return velocity;

        var uphill = Vector3.Cross(Vector3.Cross(normal, Vector3.UnitY), normal).Direction();
        if (MathF.Abs(Vector3.Dot(uphill, velocity.Flat().Direction())) <= LeastAlignment)
            return velocity;

        var turned = Rotations.Between(Vector3.UnitY, normal).Rotate(velocity);
        float pace = velocity.Flat().Length();
        if (turned.Flat().Length() > MostSpeedGain * pace)
            turned = (turned.Flat().Direction() * pace) with { Y = turned.Y };
        return turned.Y <= 0 ? turned : velocity;
    }
}
