namespace PilferLane.Game.World;

/// <summary>
/// Where a toy is, which says what its marks are. Only the toy's own steps move it from one to another, and each sets
/// the marks as its state has them; whoever else wants a toy moved asks for the step.
/// </summary>
public enum ToyState
{
    /// <summary>
    /// Inactive in its pool, its marks as it left them. The state of a new copy, and of one that comes back to its pool
    /// from the lane's end or a sale; a spawn takes it out.
    /// </summary>
    IdleInPool,

    /// <summary>
    /// On the lane: not owned, tracked, and its owner nobody or the player who touched it last. A purchase takes it home;
    /// at the lane's end it goes back to its pool.
    /// </summary>
    WalkingForSale,

    /// <summary>
    /// Bought: owned by its buyer, whose base keeps a place for it. On arrival it is placed; a sale sends it back to its
    /// pool, and a thief may pick it up on the way.
    /// </summary>
    WalkingToOwnersBase,

    /// <summary>On a slot, owned by the slot's owner. Left by a sale or a theft.</summary>
    Placed,

    /// <summary>
    /// A thief carries its copy. The toy itself stays where it was taken from, faded and still its victim's, and goes
    /// back to standing or walking there when the carry ends; a delivered one then changes hands and is placed.
    /// </summary>
    CarriedByThief,

    /// <summary>Out of its pool for a base to place at once, without a walk.</summary>
    MadeForDirectAssignment,
}
