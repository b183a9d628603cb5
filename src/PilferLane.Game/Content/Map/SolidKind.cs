namespace PilferLane.Game.Content.Map;

/// <summary>Whom a solid stops.</summary>
public enum SolidKind
{
    /// <summary>Everybody, and the camera.</summary>
    Wall,

    /// <summary>Everybody, but not the camera.</summary>
    Fence,

    /// <summary>The player, but not those who find their way by navigation.</summary>
    Curtain,
}
