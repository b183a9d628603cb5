/*
 * Fits the base's floors to a rebirth level, whose data decides which floors open, with how many
 * slots and what lock time. Toys on a closing floor move to open ones or are resold. The level
 * must be set before saved toys are restored, because placement only considers unlocked floors.
 */
using PilferLane.Engine;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

// Opening and closing floors by rebirth level.
public sealed partial class HomeBaseManager
{
    public void SetRebirthLevel(SORebirthLevelData newRebirthData)
    {
        currentRebirthData = newRebirthData;
        UpdateFloorsBasedOnRebirth();
    }

    /// <summary>
    /// Opens the floors that the level has an entry for and closes the others, except the ground floor.
    /// </summary>
    public void UpdateFloorsBasedOnRebirth()
    {
        if (currentRebirthData is not { } level)
            return;

        foreach (var floor in floors)
        {
            var entry = level.floorUnlocks.FirstOrDefault(entry => entry.floorNumber == floor.floorNumber);
            if (entry != null && level.rebirthLevel >= entry.requiredRebirthLevel)
                OpenFloor(floor, entry);
            else if (floor.floorNumber > 1)
                CloseFloor(floor);
        }
    }

    private static void SetUnlocked(FloorData floor, bool isUnlocked)
    {
        floor.isUnlocked = isUnlocked;
        floor.floorTransform.Object.SetActive(isUnlocked);
        floor.FloorGameObject.SetActive(isUnlocked);
    }

    private void OpenFloor(FloorData floor, FloorUnlockData entry)
    {
        // A floor that is already open skips the notice but still takes the new slot count and
        // lock time.
        if (!floor.isUnlocked)
        {
            SetUnlocked(floor, true);
            TellPlayer($"Floor {floor.floorNumber} Unlocked!", Color.Yellow);
        }

        // With slotsUnlocked at 3, the parents of slots 0 to 2 go on and the rest off.
        foreach (var (index, slot) in floor.characterSlots.Index())
            slot.Transform.Parent!.Object.SetActive(index < entry.slotsUnlocked);
        // A countdown already running keeps the end time it worked out at its start.
        floor.lockBaseTime = entry.lockBaseTime;
    }

    private void CloseFloor(FloorData floor)
    {
        // Locked first, so that the search below can't put a toy back on this floor.
        SetUnlocked(floor, false);
        // Loops over a copy, because the body removes from the list.
        foreach (var character in floor.tradeableCharacters.ToArray())
        {
            floor.tradeableCharacters.Remove(character);
            floor.incomingCharacters.Remove(character);
            character.CharacterSlotController?.Vacate();
            if (TryPlaceOnLowestFloor(character))
                continue;

            TellPlayer("No space available for character!", Color.Red);

            // Its floor is gone, so it would be left standing in the air.
            character.OnReSellCharacter();
        }
    }
}
