namespace PilferLane.Game.Core.Data;

/// <summary>What a rebirth level makes of one floor.</summary>
/// <param name="requiredRebirthLevel">The entry applies from this level on.</param>
/// <param name="slotsUnlocked">How many of the floor's slots are in use, counted from the first.</param>
/// <param name="lockBaseTime">How many seconds a lock of the floor lasts.</param>
public sealed record FloorUnlockData(int floorNumber, int requiredRebirthLevel, int slotsUnlocked, float lockBaseTime);
