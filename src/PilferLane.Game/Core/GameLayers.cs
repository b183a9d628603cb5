using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Core;

/// <summary>The physics layers of the game.</summary>
public static class GameLayers
{
    /// <summary>Ground, walls and everything else that is solid for everybody.</summary>
    public const int Default = 0;
    public const int Player = 1;
    public const int Opponent = 2;
    public const int Ragdoll = 3;
    public const int Door = 4;

    /// <summary>The doors of the player's base, which only the player can walk through.</summary>
    public const int PlayerDoor = 5;
    public const int Trigger = 6;

    /// <summary>Invisible bounds that hold bodies in but let the camera pass.</summary>
    public const int Fence = 7;

    /// <summary>The boards across a floor that is not open yet. Unlike a door's bars, they stop the camera.</summary>
    public const int Barrier = 8;

    /// <summary>What feet stand on. Stairs are fences, so that the camera passes through them while they fade.</summary>
    public static readonly LayerMask Ground = LayerMask.Of(Default, Fence);
}
