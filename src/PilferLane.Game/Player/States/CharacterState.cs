using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.Player.States;

/// <summary>One of the player's movement states, and the moves and tests that they all build on.</summary>
public abstract class CharacterState(
    AdvancedCharacterController advancedCharacter,
    CharacterMover controller,
    CharacterConfig config,
    CharacterStateData data,
    CharacterInputManager inputManager)
{
    private const float DeadZone = 0.1f;

    /// <summary>The slight downward speed that keeps the character pressed to the ground.</summary>
    private const float GroundPull = -0.5f;

    /// <summary>The states look this much further for ground than sound and animation do.</summary>
    private const float ExtraReach = 0.2f;
    private const float SlopeProbeShare = 0.8f;
    private const float FlattestSlope = 0.1f;

    protected readonly CharacterMover controller = controller;
    protected readonly CharacterConfig config = config;
    protected readonly CharacterStateData data = data;
    protected readonly CharacterInputManager inputManager = inputManager;
    protected readonly AdvancedCharacterController advancedCharacter = advancedCharacter;

    protected bool IsSteering => inputManager.MovementInput.Length() > DeadZone;

    protected float TargetSpeed =>
        controller.Host.Input.IsButtonHeld(PlayerInput.RunButton) ? config.runSpeed : config.moveSpeed;

    private float ProbeDistance => config.groundCheckDistance + ExtraReach;

    public virtual void Enter() { }

    public virtual void Update() { }

    public virtual void FixedUpdate() { }

    public virtual void Exit() { }

    /// <summary>The state to change to, or none to stay.</summary>
    public virtual CharacterStateType? CheckTransitions() => null;

    protected Vector3 GetMovementInput() => inputManager.MovementInput;

    protected bool IsGrounded() =>
        controller.IsGrounded || GroundProbe.Cast(controller, config, config.groundCheckRadius, ProbeDistance, out _);

    protected bool IsOnSlope() => FindSlope() != null;

    /// <summary>The normal of the ground underfoot, when it is neither flat nor too steep.</summary>
    protected Vector3? FindSlope()
    {
        float radius = config.groundCheckRadius * SlopeProbeShare;
        if (!GroundProbe.Cast(controller, config, radius, ProbeDistance, out var hit))
            return null;

        float angle = float.RadiansToDegrees(MathF.Atan2(hit.Normal.Flat().Length(), hit.Normal.Y));
        return angle > FlattestSlope && angle < config.maxSlopeAngle ? hit.Normal : null;
    }

    protected void RotateCharacterTowards(Vector3 direction)
    {
        if (direction.LengthSquared() < DeadZone * DeadZone)
            return;

        float share = Maths.Clamp01(config.rotationSpeed * GameTime.Delta);
        var turned = Quaternion.Slerp(controller.Transform.Rotation, Rotations.LookAlong(direction), share);
        controller.Transform.Rotation = Quaternion.Normalize(turned);
    }

    /// <summary>Steps the velocity along x and along z towards the stick's direction at a speed.</summary>
    protected void Steer(float speed, float acceleration)
    {
        var wanted = inputManager.MovementInput * speed;
        data.velocity.X = Maths.StepToward(data.velocity.X, wanted.X, acceleration * GameTime.Delta);
        data.velocity.Z = Maths.StepToward(data.velocity.Z, wanted.Z, acceleration * GameTime.Delta);
    }

    protected void PullToGround() =>
        data.velocity.Y = IsGrounded() ? GroundPull : data.velocity.Y - config.Gravity * GameTime.Delta;

    /// <summary>
    /// Whatever the probe takes for ground is stepped down onto at once, so the figure never hovers over it.
    /// </summary>
    protected void MoveOnGround(Vector3 velocity) => controller.Move(
        velocity * GameTime.Delta,
        snapDistance: config.groundCheckRadius + ProbeDistance - GroundProbe.StartHeight);

    protected void MoveInAir(float maxFallSpeed = float.PositiveInfinity)
    {
        Steer(TargetSpeed * config.airControl, config.acceleration * config.airControl);
        data.velocity.Y = MathF.Max(data.velocity.Y - config.Gravity * GameTime.Delta, -maxFallSpeed);
        controller.Move(data.velocity * GameTime.Delta);
        RotateCharacterTowards(inputManager.MovementInput);
    }

    /// <summary>
    /// Only this opens the window for a late jump. After a jump it would let a held button climb any wall.
    /// </summary>
    protected CharacterStateType WalkOffEdge()
    {
        data.coyoteTimer = config.coyoteTime;
        return CharacterStateType.Falling;
    }

    protected CharacterStateType TakeOff()
    {
        data.jumpBufferTimer = config.jumpBufferTime;
        return CharacterStateType.Jumping;
    }
}
