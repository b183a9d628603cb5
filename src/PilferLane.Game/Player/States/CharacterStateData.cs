namespace PilferLane.Game.Player.States;

/// <summary>What the movement states hand on to each other.</summary>
public sealed class CharacterStateData
{
    public Vector3 velocity;

    /// <summary>The seconds left in which a jump still starts in mid-air.</summary>
    public float coyoteTimer;
    public float jumpBufferTimer;
    public bool wasGrounded;
    public Vector3 lastGroundedPosition;

    public void Reset()
    {
        velocity = lastGroundedPosition = Vector3.Zero;
        coyoteTimer = jumpBufferTimer = 0;
        wasGrounded = false;
    }
}
