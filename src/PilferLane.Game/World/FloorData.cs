using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.World;

/// <summary>One floor of a base: its slots, its door and the toys that stand on it or are on their way.</summary>
public sealed class FloorData
{
    /// <summary>1 for the ground floor.</summary>
    public required int floorNumber;
    public int requiredRebirthLevel;
    public int maxSlots;

    /// <summary>The floor's root. The first floor's is also where the owner's toys walk to.</summary>
    public required Transform floorTransform;

    /// <summary>Active while the floor is locked against thieves.</summary>
    public required SceneObject floorDoor;

    /// <summary>The label at the door, which turns toward the camera.</summary>
    public Transform? doorForward;
    public Transform? lockPoint;
    public WorldLabel? lockInfo;

    /// <summary>The floor's visible body.</summary>
    public required SceneObject FloorGameObject;
    public CharacterSlotController[] characterSlots = [];

    /// <summary>Whether the floor takes toys; this has nothing to do with its door.</summary>
    public bool isUnlocked;
    public float lockBaseTime;
    public CancellationTokenSource? doorLockCTS;

    /// <summary>The toys that stand here, in the order in which they came.</summary>
    public readonly List<TradeableCharacterController> tradeableCharacters = [];

    /// <summary>The toys that have a place reserved and are still walking.</summary>
    public readonly List<TradeableCharacterController> incomingCharacters = [];

    /// <summary>The number of slots in use.</summary>
    public int Capacity
    {
        get
        {
            int active = 0;
            foreach (var slot in characterSlots)
                active += slot.Object.IsActive ? 1 : 0;
            return active;
        }
    }

    /// <summary>Placed and reserved toys together.</summary>
    public int Load => tradeableCharacters.Count + incomingCharacters.Count;

    public bool IsFull => Load >= Capacity;

    public bool IsDoorUnlocked => !floorDoor.IsActiveSelf;

    /// <summary>Puts a toy on the first free slot, if there is one.</summary>
    public bool TryPlace(TradeableCharacterController character) =>
        TryPlace(character, Array.FindIndex(characterSlots, slot => slot.IsFree));

    /// <summary>Puts a toy on one slot, if there is such a slot and it is free.</summary>
    public bool TryPlace(TradeableCharacterController character, int slotIndex)
    {
        if (characterSlots.ElementAtOrDefault(slotIndex) is not { IsFree: true } slot)
            return false;

        slot.AssignCharacterSlot(character);
        tradeableCharacters.Add(character);
        return true;
    }
}
