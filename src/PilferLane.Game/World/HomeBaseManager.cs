using System.Text.Json;
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

/// <summary>
/// One home base: its owner, the places reserved for toys on their way, the toys on its slots,
/// and the floors that a rebirth level opens.
/// </summary>
public sealed partial class HomeBaseManager : SceneComponent
{
    /// <summary>The slot of a walking toy's record when its floor has no free one: the restore finds it one.</summary>
    private const int NoSlot = -1;

    public SOHomeBaseData? homeBaseData;

    /// <summary>The marker that shows the player which base is theirs.</summary>
    public required Transform isPlayerText;
    public required WorldLabel baseName;
    public required FloorData[] floors;
    public SORebirthLevelData? currentRebirthData;

    /// <summary>The owner, from the start of play on.</summary>
    public ICharacterIdentity? characterIdentity { get; private set; }

    public bool isPlayer { get; private set; }

    public FloorData[] Floors => floors;

    /// <summary>True when the base is FULL: placed and reserved toys have reached its active slots.</summary>
    public bool IsAnyFloorAvailable
    {
        get
        {
            // Counted over the whole base, because a toy need not end up on the floor that reserved its place. The toys
            // that the start is still putting back need their places too, or a toy bought meanwhile would find none.
            int room = -UnrestoredCharacters.Count;
            foreach (var floor in floors)
                room += floor.isUnlocked ? floor.Capacity - floor.Load : -floor.incomingCharacters.Count;
            return room <= 0;
        }
    }

    /// <summary>The placed toys of all floors, locked ones included.</summary>
    public int TotalCharacters => floors.Sum(floor => floor.tradeableCharacters.Count);

    /// <summary>Stored records that the restore has not got to yet. A save in the meantime keeps them.</summary>
    internal Queue<SavedCharacterData> UnrestoredCharacters { get; } = [];

    /// <summary>
    /// Stored records that the restore could not place (a toy this version lacks or that is not earned, no room).
    /// Every save keeps them as they are, until a rebirth gives up the base's toys.
    /// </summary>
    internal List<SavedCharacterData> KeptCharacters { get; } = [];

    /// <summary>Stored records that this version can't read at all, kept as they stand, as those above are.</summary>
    internal List<JsonElement> UnreadableCharacters { get; } = [];

    /// <summary>The first floor of that number.</summary>
    public FloorData? FindFloor(int floorNumber) => Array.Find(floors, floor => floor.floorNumber == floorNumber);

    public SceneObject? GetDoorFloor(int floorNumber) => FindFloor(floorNumber)?.floorDoor;

    /// <summary>The placed toys of the unlocked floors, in a new list or in the given one.</summary>
    public List<TradeableCharacterController> GetCharacters(List<TradeableCharacterController>? into = null)
    {
        into ??= [];
        into.Clear();
        foreach (var floor in floors)
        {
            if (floor.isUnlocked)
                into.AddRange(floor.tradeableCharacters);
        }

        return into;
    }

    public void SetUpIdentity(ICharacterIdentity characterIdentity, bool isPlayer)
    {
        this.characterIdentity = characterIdentity;
        characterIdentity.BaseAddress = floors[0].floorTransform;
        characterIdentity.HomeBaseManager = this;
        baseName.Text = $"{GameUtility.ShownName(characterIdentity.CharacterName)}'s Base";

        this.isPlayer = isPlayer;
        if (isPlayer)
        {
            isPlayerText.Object.SetActive(true);
            WorldCameraFollowManager.Ins.Register(isPlayerText);
        }

        foreach (var slot in floors.SelectMany(floor => floor.characterSlots))
            slot.Setup(characterIdentity);
    }

    /// <summary>Reserves a place on the least loaded floor for a toy that is walking here.</summary>
    public void AddToIncomingQueue(TradeableCharacterController character)
    {
        if (IsAnyFloorAvailable || FloorExpecting(character) != null)
            return;

        var floor = floors.Where(floor => floor.isUnlocked && !floor.IsFull).MinBy(floor => floor.Load)!;
        floor.incomingCharacters.Add(character);
        Log.Info($"Added {character.CharacterData.characterName} to floor {floor.floorNumber} incoming queue");
        AutoSaveCharacters();
    }

    public void RemoveFromIncomingQueue(TradeableCharacterController character)
    {
        if (EndReservation(character))
            AutoSaveCharacters();
    }

    /// <summary>
    /// Ends a toy's reservation and puts it on the first free slot; without one it stays where it is.
    /// </summary>
    public void SetTradeableCharacterToFreeSlot(TradeableCharacterController tradeableCharacter) =>
        Host.Save.InOneWrite(() =>
        {
            // In one write, so that a toy on its way home is in the save as walking or as standing, never neither, and
            // with the records made once, when both are done.
            bool wasExpected = EndReservation(tradeableCharacter);
            bool isPlaced = TryPlaceOnLowestFloor(tradeableCharacter);
            if (wasExpected || isPlaced)
                AutoSaveCharacters();
            if (isPlaced && isPlayer)
                DataManager.Ins.SetCharacterUnlocked(tradeableCharacter.CharacterData);
        });

    /// <summary>Takes a toy off its floor. Its slot calls this.</summary>
    public void RemoveCharacterSlot(TradeableCharacterController character)
    {
        if (Array.Find(floors, floor => floor.tradeableCharacters.Contains(character)) is not { } floor)
            return;

        floor.tradeableCharacters.Remove(character);
        floor.incomingCharacters.Remove(character);
        AutoSaveCharacters();
    }

    /// <summary>
    /// Stores the toys of the player's base, those on their way to it included: their price has been paid.
    /// Opponents' bases are never saved.
    /// </summary>
    public void AutoSaveCharacters()
    {
        if (!isPlayer)
            return;

        try
        {
            List<SavedCharacterData> records =
            [
                .. from floor in floors
                   where floor.isUnlocked
                   from slot in floor.characterSlots.Index()
                   let character = slot.Item.TradeableCharacterController
                   where character != null
                   select new SavedCharacterData(character.CharacterData.characterID, slot.Index, floor.floorNumber),
                .. floors.SelectMany(WalkingRecords),
                .. UnrestoredCharacters,
                .. KeptCharacters,
            ];
            DataManager.Ins.SaveCharacterInBase(records, UnreadableCharacters);

            // The store has said once that it can't write; this line must not claim otherwise.
            Log.Info(Host.Save.IsBehind
                ? $"Kept {records.Count} characters to save once progress can be saved"
                : $"Auto-saved {records.Count} characters across all floors");
        }
        catch (Exception error)
        {
            Log.Error($"Failed to auto-save characters: {error.Message}");
        }
    }

    /// <summary>Takes the stored records as still to be restored, so that no save before then can lose them.</summary>
    internal void ExpectSavedCharacters()
    {
        KeptCharacters.Clear();
        UnreadableCharacters.Clear();
        DataManager.Ins.LoadCharacterInBase(UnreadableCharacters).ForEach(UnrestoredCharacters.Enqueue);
    }

    /// <summary>
    /// Gives up the stored toys that are not in the base, because the restore has not got to them yet or could not
    /// place them, in the store as well.
    /// </summary>
    internal void DiscardUnrestoredCharacters()
    {
        UnrestoredCharacters.Clear();
        KeptCharacters.Clear();
        UnreadableCharacters.Clear();
        AutoSaveCharacters();
    }

    /// <summary>Tries the unlocked floors from the lowest number up. Neither saves nor touches reservations.</summary>
    internal bool TryPlaceOnLowestFloor(TradeableCharacterController character) => floors
        .Where(floor => floor.isUnlocked)
        .OrderBy(floor => floor.floorNumber)
        .Any(floor => floor.TryPlace(character));

    protected override void OnStart()
    {
        foreach (var floor in floors)
        {
            if (floor.doorForward != null)
                WorldCameraFollowManager.Ins.Register(floor.doorForward);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var floor in floors)
        {
            floor.doorLockCTS?.Cancel();
            floor.doorLockCTS = null;
            if (floor.doorForward != null)
                WorldCameraFollowManager.Existing?.Unregister(floor.doorForward);
        }

        WorldCameraFollowManager.Existing?.Unregister(isPlayerText);
    }

    /// <summary>
    /// The toys walking to a floor, each on the free slot that it would take if they all arrived now, so that the next
    /// start puts them there as any saved toy.
    /// </summary>
    private static IEnumerable<SavedCharacterData> WalkingRecords(FloorData floor)
    {
        int[] freeSlots = [.. floor.characterSlots.Index().Where(slot => slot.Item.IsFree).Select(slot => slot.Index)];
        return floor.incomingCharacters.Index().Select(walker => new SavedCharacterData(
            walker.Item.CharacterData.characterID,
            walker.Index < freeSlots.Length ? freeSlots[walker.Index] : NoSlot,
            floor.floorNumber));
    }

    /// <summary>Gives up the place kept for a toy, if there is one, without a save.</summary>
    private bool EndReservation(TradeableCharacterController character)
    {
        if (FloorExpecting(character) is not { } floor)
            return false;

        floor.incomingCharacters.Remove(character);
        Log.Info($"Removed {character.CharacterData.characterName} from floor {floor.floorNumber} incoming queue");
        return true;
    }

    private FloorData? FloorExpecting(TradeableCharacterController character) =>
        Array.Find(floors, floor => floor.incomingCharacters.Contains(character));

    private void TellPlayer(string text, Color color)
    {
        if (isPlayer)
            Hud.Notify(text, color);
    }
}
