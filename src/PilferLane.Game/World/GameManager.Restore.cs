using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

// Putting the player's saved toys back, as near to their old places as the base allows.
public sealed partial class GameManager
{
    public async Task LoadSavedCharactersForPlayerAsync()
    {
        var home = homeBaseManagers.FirstOrDefault();
        if (!home.Exists())
        {
            Log.Error("Player base is not MultiFloorHomeBaseManager!");
            return;
        }

        try
        {
            // Start-up has read the store already, and a restore that is under way is joined rather than repeated.
            var records = home.UnrestoredCharacters;
            if (records.Count == 0)
                home.ExpectSavedCharacters();
            if (records.Count == 0)
            {
                Log.Info("No saved character data found for player");
                return;
            }

            Log.Info($"Loading {records.Count} saved characters for player across multiple floors");
            while (records.TryPeek(out var record))
            {
                Restore(home, record);
                records.Dequeue();
                await Wait.Seconds(SecondsPerToy);
            }

            home.AutoSaveCharacters();
            Log.Info($"Finished loading saved characters. Total loaded: {home.TotalCharacters}");
        }
        catch (Exception error)
        {
            Log.Error($"Failed to load saved characters: {error.Message}");
        }
    }

    public SOTradeableCharacterData? GetCharacterDataById(string characterId) =>
        characterSpawnerManager?.FindEntry(characterId)?.characterData;

    /// <summary>A toy to put in a base; none for an unknown one or an exclusive one that has not been earned.</summary>
    public TradeableCharacterController? SpawnCharacterById(string characterId)
    {
        if (GetCharacterDataById(characterId) is { } data)
            return AtOrigin(characterSpawnerManager!.SpawnCharacterForDirectAssignment(data));

        Log.Warning($"Character data not found for ID: {characterId}");
        return null;
    }

    public static bool TryPlaceCharacterInFloorAlternativeSlot(
        FloorData floor, TradeableCharacterController character) => floor.TryPlace(character);

    public static bool TryPlaceCharacterInAnyAvailableFloor(
        HomeBaseManager baseManager, TradeableCharacterController character) =>
        baseManager.TryPlaceOnLowestFloor(character);

    /// <summary>Moves records that name no floor to the ground floor.</summary>
    public static void HandleLegacySaveData(List<SavedCharacterData> savedData)
    {
        for (int i = 0; i < savedData.Count; i++)
            savedData[i] = savedData[i] with { floorNumber = FloorNumberOf(savedData[i]) };
    }

    private static int FloorNumberOf(SavedCharacterData record) => Math.Max(1, record.floorNumber);

    /// <summary>
    /// Puts one record's toy in the base. A record that it can't place is kept in the store as it is, since its toy was
    /// paid for: a later version may know it, and a later start find it room.
    /// </summary>
    private void Restore(HomeBaseManager home, SavedCharacterData record)
    {
        if (SpawnCharacterById(record.characterId) is not { } character)
        {
            Log.Error($"Failed to spawn character with ID: {record.characterId}");
            home.KeptCharacters.Add(record);
        }
        else if (PlaceNear(home, record, character) is { } place)
        {
            // The slot has made the toy the player's. One that was still walking home when the game ended stands in
            // the base for the first time now.
            DataManager.Ins.SetCharacterUnlocked(character.CharacterData);
            Log.Info($"Loaded character: {character.CharacterData.characterName} at {place}");
        }
        else
        {
            character.Object.DestroyNow();
            home.KeptCharacters.Add(record);
        }
    }

    /// <summary>
    /// Tries the saved slot, then its floor, then any floor; says where the toy ended up, if anywhere.
    /// </summary>
    private static string? PlaceNear(
        HomeBaseManager home, SavedCharacterData record, TradeableCharacterController character)
    {
        int number = FloorNumberOf(record);
        if (home.FindFloor(number) is not { isUnlocked: true } floor)
        {
            Log.Warning(
                $"Floor {number} is not unlocked or doesn't exist. Trying to place character in available floor.");
            return OnAnyFloor("available floor", " - no available floors");
        }

        // A slot below 0 does not end the restore, which would leave every toy after it out of the base: a toy saved
        // as it walked home to a floor with no free slot has none, and finds one as a record beyond the slots does.
        int index = record.slotIndex;
        bool isValidIndex = index >= 0 && index < floor.characterSlots.Length;
        if (!isValidIndex)
            Log.Warning($"Invalid slot index {index} for floor {number}. Trying to place in any available slot.");

        if (floor.TryPlace(character, index))
            return $"floor {number}, slot {index}";
        if (TryPlaceCharacterInFloorAlternativeSlot(floor, character))
            return $"floor {number}, {(isValidIndex ? "alternative slot" : "any available slot")}";
        return OnAnyFloor("alternative floor", isValidIndex ? " - no available slots" : "");

        string? OnAnyFloor(string place, string reason)
        {
            if (TryPlaceCharacterInAnyAvailableFloor(home, character))
                return place;

            Log.Warning($"Could not place character {character.CharacterData.characterName}{reason}");
            return null;
        }
    }
}
