using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.Player;

/// <summary>
/// How the player moves, in metres, seconds and degrees. Equipment rewrites the two speeds during play.
/// </summary>
public sealed record CharacterConfig
{
    public float moveSpeed = 5;
    public float runSpeed = 8;
    public float acceleration = 10;
    public float deceleration = 10;

    /// <summary>The share of the speed and the acceleration that is left in the air.</summary>
    public float airControl = 0.5f;

    /// <summary>The share of the remaining turn that is made in a second.</summary>
    public float rotationSpeed = 10;

    public float jumpHeight = 2;

    /// <summary>The time to the top of a jump.</summary>
    public float jumpTime = 0.5f;

    /// <summary>How long after walking off an edge a jump still works.</summary>
    public float coyoteTime = 0.1f;
    public float jumpBufferTime = 0.1f;

    /// <summary>Layer 0 alone, unless the character's template says what else its feet stand on.</summary>
    public LayerMask groundLayer = LayerMask.Of(GameLayers.Default);
    public float groundCheckDistance = 0.1f;
    public float groundCheckRadius = 0.3f;
    public float maxSlopeAngle = 45;

    public float Gravity => 2 * jumpHeight / (jumpTime * jumpTime);

    public float JumpVelocity => MathF.Sqrt(2 * jumpHeight * Gravity);

    public void UpdateMovementSpeed(float speed) => moveSpeed = runSpeed = speed;
}
