namespace PilferLane.Bench.Town;

/// <summary>What the player does through the ten minutes of a town run.</summary>
internal enum TownPlayer
{
    /// <summary>Stands in its stocked base with the doors open, and loses what it loses.</summary>
    Idle,

    /// <summary>Stands in its base with the doors open, which is stocked again after every theft.</summary>
    Restocked,

    /// <summary>Stands in its stocked base with the doors shut from before any opponent can be inside.</summary>
    Locked,

    /// <summary>Locks when a thief comes for its toys and knocks down one who carries them.</summary>
    Defending,

    /// <summary>Steals from the neighbours, again and again.</summary>
    StealingBack,
}
