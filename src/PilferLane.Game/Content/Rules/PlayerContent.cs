/*
 * Reads the player's movement and camera tuning once, when it is constructed, and keeps both for
 * later scenes. Camera hands out the same object each time, while NewConfig makes a fresh copy of
 * the movement values, so that changes made in one scene do not reach the next. The values read
 * from the file stay in the private field.
 */
using PilferLane.Game.Player;

namespace PilferLane.Game.Content.Rules;

/// <summary>player.json: how the player moves, and how the camera follows.</summary>
public sealed class PlayerContent
{
    private readonly CharacterConfig movement;

    public PlayerContent(ContentFolder folder) => (movement, Camera) = folder.Read(
        "player.json", file => (file.Child("movement", ReadMovement), file.Child("camera", CameraSettings.Read)));

    public CameraSettings Camera { get; }

    /// <summary>A copy for one scene, since equipment rewrites its speeds.</summary>
    public CharacterConfig NewConfig() => movement with { };

    /// <summary>
    /// No field has a fallback here. The speeds and the jump's height and time must be above zero,
    /// whereas airControl, coyoteTime and jumpBufferTime may be 0.
    /// </summary>
    private static CharacterConfig ReadMovement(ContentEntry entry) => new()
    {
        moveSpeed = entry.Number("moveSpeed", min: 0.1f),
        runSpeed = entry.Number("runSpeed", min: 0.1f),
        acceleration = entry.Number("acceleration", min: 0.1f),
        deceleration = entry.Number("deceleration", min: 0.1f),
        airControl = entry.Number("airControl", 0, 1),
        rotationSpeed = entry.Number("rotationSpeed", min: 0.1f),
        jumpHeight = entry.Number("jumpHeight", min: 0.1f),
        jumpTime = entry.Number("jumpTime", min: 0.05f),
        coyoteTime = entry.Number("coyoteTime", min: 0),
        jumpBufferTime = entry.Number("jumpBufferTime", min: 0),
        groundCheckDistance = entry.Number("groundCheckDistance", min: 0.01f),
        groundCheckRadius = entry.Number("groundCheckRadius", min: 0.01f),
        maxSlopeAngle = entry.Number("maxSlopeAngle", 0, 80),
    };
}
