using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

/// <summary>Owns every toy of the scene: the catalogue, the pools of idle copies and the walkers on the lane.</summary>
public sealed partial class CharacterSpawnerManager : SceneComponent
{
    /// <summary>Toys that join the catalogue at the start with the default pool sizes.</summary>
    public SOTradeableCharacterData[] directCharacterData = [];

    /// <summary>The catalogue.</summary>
    public CharacterSpawnData[] characterSpawnData = [];
    public bool autoLoadFromResources;
    public string resourcesPath = "Characters";

    /// <summary>The resource folders by path.</summary>
    public Dictionary<string, IReadOnlyList<SOTradeableCharacterData>> resources = [];
    public required Transform spawnPoint;
    public required Transform destinationPoint;

    /// <summary>The parent of every copy, idle or not; made at the start when there is none.</summary>
    public Transform? poolParent;
    public float spawnInterval = 2;
    public bool autoSpawn = true;

    /// <summary>The most walkers for sale at once.</summary>
    public int maxActiveCharacters = 50;
    public bool showDebugInfo = true;

    /// <summary>Ends the filling of pools, the spawn loop and every tracker along with the spawner.</summary>
    private readonly CancellationTokenSource destroyCTS = new();

    /// <summary>The catalogue in the order of the draw, likeliest first.</summary>
    private CharacterSpawnData[] sortedSpawnData = [];

    /// <summary>The direct list, not the catalogue.</summary>
    public SOTradeableCharacterData[] CharacterSpawnData => directCharacterData;

    /// <summary>The sum of the chances at the last start or refresh.</summary>
    public float totalSpawnWeight { get; private set; }

    private IEnumerable<CharacterSpawnData> UnlockedEntries =>
        characterSpawnData.Where(entry => IsCharacterUnlocked(entry.characterData));

    public static bool IsCharacterUnlocked(SOTradeableCharacterData? characterData) => characterData != null
        && (!characterData.isExclusiveLocked || DataManager.Ins.IsCharacterUnlocked(characterData.characterName));

    public SOTradeableCharacterData[] GetUnlockedCharacters() =>
        [.. UnlockedEntries.Select(entry => entry.characterData)];

    public SOTradeableCharacterData[] GetLockedCharacters() =>
        [.. characterSpawnData.Select(entry => entry.characterData).Where(data => !IsCharacterUnlocked(data))];

    /// <summary>The first catalogue entry for an identifier.</summary>
    /// <remarks>A loop, not a search with a lambda: every walker that returns to its pool looks up its entry.</remarks>
    public CharacterSpawnData? FindEntry(string characterId)
    {
        foreach (var entry in characterSpawnData)
        {
            if (entry.characterData.characterID == characterId)
                return entry;
        }

        return null;
    }

    public void GenerateSpawnDataFromDirect()
    {
        if (directCharacterData.Length == 0)
            return;

        AddToCatalogue(directCharacterData);
        if (showDebugInfo)
            Log.Info($"Generated {characterSpawnData.Length} character spawn data entries");
    }

    public void LoadCharactersFromResources()
    {
        if (resources.GetValueOrDefault(resourcesPath) is not { Count: > 0 } found)
            return;

        AddToCatalogue(found);
        if (showDebugInfo)
            Log.Info($"Loaded {found.Count} characters from Resources/{resourcesPath}");
    }

    /// <summary>Builds the catalogue and the order of the draw again.</summary>
    public void RefreshSpawnData()
    {
        BuildCatalogue();
        SetDrawOrder(characterSpawnData);
    }

    public void RefreshUnlockStatus()
    {
        SetDrawOrder(UnlockedEntries);
        int available = sortedSpawnData.Length;
        if (showDebugInfo)
            Log.Info($"Unlock status refreshed: {available}/{characterSpawnData.Length} characters available");
    }

    /// <summary>Lets every mutation of an exclusive toy walk, once its flag has been saved.</summary>
    public void OnCharacterUnlocked(string characterName)
    {
        RefreshUnlockStatus();
        var variants = UnlockedEntries.Where(entry => entry.characterData.characterName == characterName).ToList();
        if (variants.Count == 0)
        {
            if (showDebugInfo)
                Log.Warning($"No characters found with name '{characterName}' or they are still locked");
            return;
        }

        foreach (var variant in variants)
        {
            string id = variant.characterData.characterID;
            bool hasPool = characterPools.ContainsKey(id);
            if (!hasPool)
                CreateInitialPoolAsync(variant).Forget();
            string outcome = hasPool ? "already has a pool" : "unlocked and pool created!";
            if (showDebugInfo)
                Log.Info($"Character {characterName} (ID: {id}) {outcome}");
        }

        if (showDebugInfo)
            Log.Info($"Total {variants.Count} character variants with name '{characterName}' processed for unlock");
    }

    /// <summary>Keeps each entry's initial pool size between 1 and its largest.</summary>
    public void Validate()
    {
        foreach (var entry in characterSpawnData)
            entry.initialPoolSize = Math.Max(1, Math.Min(entry.initialPoolSize, entry.maxPoolSize));
    }

    protected override void OnStart()
    {
        BuildCatalogue();
        InitializeSpawnerSystem();
        if (autoSpawn)
            StartAutoSpawn();
    }

    protected override void OnDestroy() => destroyCTS.Cancel();

    private void InitializeSpawnerSystem()
    {
        poolParent ??= Object.AddChild("Character Pool").Transform;

        // Locked toys keep their place in the order, which the draw passes over, but add nothing to the weight.
        SetDrawOrder(characterSpawnData);
        totalSpawnWeight = TotalChance(UnlockedEntries);
        PrePopulatePoolsAsync().Forget();
        Log.Info($"Character Spawner initialized with {characterSpawnData.Length} character types");
    }

    private static float TotalChance(IEnumerable<CharacterSpawnData> entries) =>
        entries.Aggregate(0f, (sum, entry) => sum + entry.characterData.spawnChance);

    private void SetDrawOrder(IEnumerable<CharacterSpawnData> entries)
    {
        sortedSpawnData = [.. entries.OrderByDescending(entry => entry.characterData.spawnChance)];
        totalSpawnWeight = TotalChance(sortedSpawnData);
    }

    private void BuildCatalogue()
    {
        GenerateSpawnDataFromDirect();
        if (autoLoadFromResources)
            LoadCharactersFromResources();
    }

    private void AddToCatalogue(IEnumerable<SOTradeableCharacterData> definitions)
    {
        var fresh = definitions.DistinctBy(data => data.characterID).Where(data => FindEntry(data.characterID) == null);
        characterSpawnData = [.. characterSpawnData, .. fresh.Select(data => new CharacterSpawnData(data))];
    }
}
