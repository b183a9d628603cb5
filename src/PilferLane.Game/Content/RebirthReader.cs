/*
 * Builds the list of rebirth levels, in which each level is numbered and rewarded by comparison
 * with the one before it. Read puts the fresh start first, then ReadLevel turns each entry into a
 * level and has Rewards work out the lines to show for it. The characters, models and equipment in
 * the given content are looked up on the way, so they must be loaded before this runs.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content;

/// <summary>Reads content/rebirth.json.</summary>
internal static class RebirthReader
{
    /// <summary>The fresh start as level 0, followed by each rebirth.</summary>
    public static List<SORebirthLevelData> Read(ContentEntry file, GameContent content)
    {
        List<SORebirthLevelData> levels =
            [file.Child("freshStart", entry => new SORebirthLevelData { floorUnlocks = ReadFloors(entry, 0) })];
        // The result of List is not needed: the callback itself appends to levels, so that
        // levels[^1] is the previous level for the next entry.
        file.List("rebirths", entry =>
        {
            levels.Add(ReadLevel(entry, levels[^1], content));
            return levels[^1];
        });
        // The fresh start is already in the list, so a count above 1 means at least one rebirth.
        return levels.Count > 1 ? levels : throw file.Fault("rebirths", "must hold at least one level");
    }

    private static SORebirthLevelData ReadLevel(ContentEntry entry, SORebirthLevelData previous, GameContent content)
    {
        int number = previous.rebirthLevel + 1;
        long startingCash = entry.Amount("startingCash");
        var floors = ReadFloors(entry, number);
        return new SORebirthLevelData
        {
            rebirthLevel = number,
            requiredCash = entry.Amount("requiredCash"),
            requiredCharacter = entry.References("requiredToys", content.Characters, "character"),
            startingCash = startingCash,
            floorUnlocks = floors,
            RebirthUnlockeds = [.. Rewards(number, startingCash, floors, previous.floorUnlocks, content)],
        };
    }

    private static List<FloorUnlockData> ReadFloors(ContentEntry entry, int level)
    {
        var floors = entry.List("floors", floor => new FloorUnlockData(
            floor.Integer("floor", 1, 2), level, floor.Integer("slots", 1, 100), floor.Number("lockSeconds", 0, 3600)));
        // The pattern below also turns down an empty list. Rewards counts on floor 1 coming first,
        // since it compares the lock times of floors[0] and before[0].
        bool areUnique = floors.DistinctBy(floor => floor.floorNumber).Count() == floors.Count;
        return areUnique && floors is [{ floorNumber: 1 }, ..]
            ? floors
            : throw entry.Fault("floors", "must begin with floor 1 and name no floor twice");
    }

    /// <summary>Worked out from what the level changes, so that the screen can't promise anything else.</summary>
    private static IEnumerable<RebirthUnlocked> Rewards(
        int level, long cash, List<FloorUnlockData> floors, IReadOnlyList<FloorUnlockData> before, GameContent content)
    {
        yield return Reward("icon.coins", GameUtility.FormatCurrency(cash, 2), "to start again with");

        foreach (var floor in floors.Where(floor => before.All(old => old.floorNumber != floor.floorNumber)))
            yield return Reward("icon.floor", $"Floor {floor.floorNumber}", "opens upstairs");

        // A level lists its floors in full, not just what it adds: going from 8 slots to floors of
        // 8 and 4 gives "+4 Slots" and "room for 12 toys". An equal or lower sum gives no line.
        int slots = floors.Sum(floor => floor.slotsUnlocked);
        int addedSlots = slots - before.Sum(floor => floor.slotsUnlocked);
        if (addedSlots > 0)
            yield return Reward("icon.slot", $"+{addedSlots} Slots", $"room for {slots} toys");

        float addedSeconds = floors[0].lockBaseTime - before[0].lockBaseTime;
        if (addedSeconds > 0)
            yield return Reward("icon.lock", $"+{addedSeconds}s Lock", $"door shut for {floors[0].lockBaseTime}s");

        foreach (var item in content.Equipment.Values.Where(item => item.unlockRebirthLevel == level && !item.isPremiumOnly))
            yield return new RebirthUnlocked { info = "on sale in the store", isUnlockedEquipment = true, unlockedEquipment = item };

        RebirthUnlocked Reward(string icon, string title, string info) =>
            new() { icon = new ModelSprite(content.Models[icon]), title = title, info = info };
    }
}
