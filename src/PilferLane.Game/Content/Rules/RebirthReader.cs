/*
 * Turns the rebirth file into an ordered list of levels, each built from the one before it. Read
 * makes level 0 from the fresh start's floors, then hands the last finished level to ReadLevel for
 * each rebirth, which numbers it one higher and lets Rewards compare the floors of the two. The
 * content passed in must already hold its map, characters, equipment and pictures, since all four
 * are read here.
 */
using PilferLane.Game.Content.Map;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content.Rules;

/// <summary>Reads content/rebirth.json.</summary>
internal static class RebirthReader
{
    private const string OnSale = "on sale in the store";

    /// <summary>The fresh start as level 0, followed by each rebirth.</summary>
    public static List<SORebirthLevelData> Read(ContentEntry file, GameContent content)
    {
        var firstFloors = file.Child("freshStart", entry => ReadFloors(entry, 0, content.Map.BasePlan));
        List<SORebirthLevelData> levels = [new() { floorUnlocks = firstFloors }];
        // ReadLevel runs before Add, so levels[^1] in its call is still the previous level; the
        // order of entries in the file therefore decides the numbering.
        file.List("rebirths", entry =>
        {
            levels.Add(ReadLevel(entry, levels[^1], content));
            return levels[^1];
        });
        // Level 0 is in the list from the start, so a count of 1 means that the file has no
        // rebirth.
        return levels.Count > 1 ? levels : throw file.Fault("rebirths", "must hold at least one level");
    }

    private static SORebirthLevelData ReadLevel(ContentEntry entry, SORebirthLevelData previous, GameContent content)
    {
        int number = previous.rebirthLevel + 1;
        long startingCash = entry.Amount("startingCash");
        var floors = ReadFloors(entry, number, content.Map.BasePlan);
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

    private static List<FloorUnlockData> ReadFloors(ContentEntry entry, int level, BasePlan plan)
    {
        var floors = entry.List("floors", floor =>
        {
            int number = floor.Integer("floor", 1, plan.Floors.Length);
            // The limit depends on the floor number just read, which counts from 1 while the array
            // counts from 0: floor 2 is checked against plan.Floors[1].
            int slots = floor.Integer("slots", 1, plan.Floors[number - 1].Slots.Length);
            return new FloorUnlockData(number, level, slots, floor.Number("lockSeconds", 0, 3600));
        });
        bool areUnique = floors.DistinctBy(floor => floor.floorNumber).Count() == floors.Count;
        // The pattern also turns down an empty list. Rewards relies on this when it takes
        // floors[0] as floor 1 in both levels.
        return areUnique && floors is [{ floorNumber: 1 }, ..]
            ? floors
            : throw entry.Fault("floors", "must begin with floor 1 and name no floor twice");
    }

    /// <summary>Worked out from what the level changes, so that the screen can't promise anything else.</summary>
    private static IEnumerable<RebirthUnlocked> Rewards(
        int level, long cash, List<FloorUnlockData> floors, IReadOnlyList<FloorUnlockData> before, GameContent content)
    {
        yield return Reward("coins", GameUtility.FormatCurrency(cash, 2), "to start again with");

        foreach (var floor in floors.Where(floor => before.All(old => old.floorNumber != floor.floorNumber)))
            yield return Reward("floor", $"Floor {floor.floorNumber}", "opens upstairs");

        int slots = floors.Sum(floor => floor.slotsUnlocked);
        // The sum covers the whole base, so a new floor's slots count too: 8 slots before and 8 +
        // 4 now give "+4 Slots" and "room for 12 toys".
        int addedSlots = slots - before.Sum(floor => floor.slotsUnlocked);
        if (addedSlots > 0)
            yield return Reward("slot", $"+{addedSlots} Slots", $"room for {slots} toys");

        float addedSeconds = floors[0].lockBaseTime - before[0].lockBaseTime;
        if (addedSeconds > 0)
            yield return Reward("lock", $"+{addedSeconds}s Lock", $"door shut for {floors[0].lockBaseTime}s");

        foreach (var item in content.Equipment.Values)
        {
            // Equality, not "at least", shows an item only at the rebirth that unlocks it and not
            // again at later ones.
            if (item.unlockRebirthLevel == level && !item.isPremiumOnly)
                yield return new() { info = OnSale, isUnlockedEquipment = true, unlockedEquipment = item };
        }

        RebirthUnlocked Reward(string icon, string title, string info) =>
            new() { icon = content.Pictures.Icons[icon], title = title, info = info };
    }
}
