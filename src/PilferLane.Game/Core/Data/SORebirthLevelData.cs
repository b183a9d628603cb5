namespace PilferLane.Game.Core.Data;

/// <summary>One rebirth level: what it takes to reach it and what the player has afterwards.</summary>
public sealed class SORebirthLevelData
{
    public int rebirthLevel { get; init; }

    public float moneyMultiplier { get; init; } = 1;

    /// <summary>The player's money right after this rebirth.</summary>
    public long startingCash { get; init; }

    /// <summary>Has no effect: each floor takes its lock time from <see cref="floorUnlocks"/>.</summary>
    public float lockBaseTime { get; init; }

    public int addSlot { get; init; }

    public IReadOnlyList<FloorUnlockData> floorUnlocks { get; init; } = [];

    /// <summary>The rewards as the rebirth screen lists them.</summary>
    public IReadOnlyList<RebirthUnlocked> RebirthUnlockeds { get; init; } = [];

    /// <summary>The player needs more money than this.</summary>
    public long requiredCash { get; init; }

    /// <summary>Toys of these names must stand in the player's base.</summary>
    public IReadOnlyList<SOTradeableCharacterData> requiredCharacter { get; init; } = [];
}
