using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;

namespace PilferLane.Game.World;

// Stocking the bases at the start, one toy at a time so that no frame has to make many.
public sealed partial class GameManager
{
    private const float SecondsBeforeStocking = 0.5f;
    private const float SecondsPerToy = 0.05f;
    private const float SecondsBetweenBases = 0.1f;
    private const int MostToysWithoutTable = 3;

    /// <summary>Whether the player's toys are back and every opponent's base has had its share.</summary>
    public bool AreBasesStocked { get; private set; }

    /// <summary>Restores the player's base, then stocks each opponent's. Play does not wait for it.</summary>
    public async Task AssignCharactersAsync()
    {
        while (!characterSpawnerManager.Exists())
            await Wait.NextFrame();

        // The spawner's own start may come after this one's.
        await Wait.Seconds(SecondsBeforeStocking);
        await LoadSavedCharactersForPlayerAsync();
        for (int i = 1; i < homeBaseManagers.Count; i++)
        {
            await AssignRandomCharactersToAIBaseAsync(homeBaseManagers[i]);
            await Wait.Seconds(SecondsBetweenBases);
        }

        AreBasesStocked = true;
        Log.Info("All bases have been assigned characters!");
    }

    public async Task AssignRandomCharactersToAIBaseAsync(HomeBaseManager aiBase)
    {
        if (!characterSpawnerManager.Exists())
        {
            Log.Warning("CharacterSpawnerManager not assigned!");
            return;
        }

        int count = DetermineAICharacterCount();
        Log.Info($"Assigning {count} characters to AI base: {aiBase.characterIdentity?.CharacterName}");
        await StockAsync(aiBase, count);
    }

    /// <summary>Adds toys to an opponent's base, and tells how many found room.</summary>
    public Task<int> SpawnAdditionalCharactersForAI(int aiBaseIndex, int count) =>
        GetAIBase(aiBaseIndex) is { } aiBase ? StockAsync(aiBase, count) : Task.FromResult(0);

    /// <summary>Draws how many toys an opponent starts with. What the chances leave of 100 means none.</summary>
    public int DetermineAICharacterCount()
    {
        if (distributionSettingsSO?.distributionSettings.distributionOptions is not { } options)
            return GameRandom.Range(0, MostToysWithoutTable + 1);

        float draw = GameRandom.Range(0f, 100f);
        float sum = 0;
        var winner = options.FirstOrDefault(option => draw <= (sum += option.chance));
        return winner == null ? 0 : GameRandom.Range(winner.minCharacters, winner.maxCharacters + 1);
    }

    public TradeableCharacterController? SpawnCharacterForAIBase() =>
        AtOrigin(characterSpawnerManager?.SpawnRandomCharacterForDirectAssignment());

    private static TradeableCharacterController? AtOrigin(TradeableCharacterController? character)
    {
        character?.Transform.Position = Vector3.Zero;
        return character;
    }

    private async Task<int> StockAsync(HomeBaseManager aiBase, int count)
    {
        int placed = 0;
        for (int pass = 0; pass < count && !aiBase.IsAnyFloorAvailable; pass++)
        {
            if (SpawnCharacterForAIBase() is { } character)
            {
                // The slot that takes the toy makes it the base owner's.
                aiBase.SetTradeableCharacterToFreeSlot(character);
                var owner = aiBase.characterIdentity;
                Log.Info($"Assigned {character.CharacterData.characterName} to {owner?.CharacterName}'s base");
                placed++;
            }

            await Wait.Seconds(SecondsPerToy);
        }

        return placed;
    }
}
