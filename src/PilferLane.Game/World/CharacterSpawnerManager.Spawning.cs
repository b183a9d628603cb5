using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

// Putting toys into the world, and watching the walkers until they arrive.
public sealed partial class CharacterSpawnerManager
{
    private readonly List<CharacterSpawnData> drawCandidates = [];
    private readonly Stack<WalkerTracker> idleTrackers = [];
    private CancellationTokenSource? autoSpawnCTS;

    public void StartAutoSpawn()
    {
        // One loop at a time: a second one beside it would start walkers twice as often.
        autoSpawnCTS?.Cancel();
        autoSpawnCTS = CancellationTokenSource.CreateLinkedTokenSource(destroyCTS.Token);
        SpawnLoopAsync(autoSpawnCTS.Token).Forget();
    }

    public void StopAutoSpawn()
    {
        autoSpawn = false;
        autoSpawnCTS?.Cancel();
    }

    public void StartAutoSpawnManual()
    {
        if (autoSpawn)
            return;

        autoSpawn = true;
        StartAutoSpawn();
    }

    /// <summary>Draws an unlocked toy by its weight; none when no toy has any.</summary>
    /// <remarks>Written out in loops: the spawn loop draws every couple of seconds.</remarks>
    public CharacterSpawnData? GetRandomCharacterData()
    {
        drawCandidates.Clear();
        float total = 0;
        foreach (var entry in sortedSpawnData)
        {
            if (!IsCharacterUnlocked(entry.characterData))
                continue;

            drawCandidates.Add(entry);
            total += entry.characterData.spawnChance;
        }

        if (total <= 0)
            return null;

        float draw = GameRandom.Range(0, total);
        float sum = 0;
        foreach (var entry in drawCandidates)
        {
            if (draw <= (sum += entry.characterData.spawnChance))
                return entry;
        }

        return drawCandidates[0];
    }

    public void TriggerSpawn() => SpawnRandomCharacter();

    public TradeableCharacterController? SpawnRandomCharacter() =>
        SpawnCharacter(GetRandomCharacterData()?.characterData);

    public TradeableCharacterController? SpawnCharacterByRarity(CharacterRarity rarity) =>
        SpawnCharacter(PickByRarity(rarity, ""));

    /// <summary>Starts a toy down the lane, for sale.</summary>
    public TradeableCharacterController? SpawnCharacter(SOTradeableCharacterData? characterData)
    {
        if (characterData == null || IsRefused(characterData, ""))
            return null;

        var character = TakeFromPool(characterData);
        ActivateCharacter(character, characterData);
        return character;
    }

    /// <summary>Starts several walkers, however many are on the lane already.</summary>
    public async Task<List<TradeableCharacterController>> SpawnMultipleCharactersAsync(int count, float delayBetween)
    {
        List<TradeableCharacterController> walkers = [];
        for (int i = 0; i < count; i++)
        {
            if (SpawnRandomCharacter() is { } walker)
                walkers.Add(walker);
            if (i < count - 1 && delayBetween > 0)
                await Wait.Seconds(delayBetween, destroyCTS.Token);
        }

        return walkers;
    }

    /// <summary>An active toy that is not for sale and that nothing watches. The caller puts it in a base.</summary>
    public TradeableCharacterController? SpawnCharacterForDirectAssignment(SOTradeableCharacterData? characterData)
    {
        if (characterData == null || IsRefused(characterData, " for direct assignment"))
            return null;

        var character = TakeFromPool(characterData);
        character.ComeOutForDirectAssignment();
        int idle = PoolOf(characterData).Count;
        if (showDebugInfo)
            Log.Info($"Spawned {characterData.characterName} for direct assignment | Pool: {idle}");
        return character;
    }

    public TradeableCharacterController? SpawnRandomCharacterForDirectAssignment() =>
        SpawnCharacterForDirectAssignment(GetRandomCharacterData()?.characterData);

    public TradeableCharacterController? SpawnCharacterByRarityForDirectAssignment(CharacterRarity rarity) =>
        SpawnCharacterForDirectAssignment(PickByRarity(rarity, " (direct assignment)"));

    public List<TradeableCharacterController> SpawnMultipleCharactersForDirectAssignment(int count) =>
    [
        .. Enumerable.Range(0, Math.Max(0, count))
            .Select(_ => SpawnRandomCharacterForDirectAssignment())
            .OfType<TradeableCharacterController>(),
    ];

    /// <summary>The walkers that no opponent has reserved or bought, in a new list or in the given one.</summary>
    public List<TradeableCharacterController> GetAvailableCharacters(List<TradeableCharacterController>? into = null)
    {
        into ??= [];
        into.Clear();
        foreach (var walker in allActiveCharacters)
        {
            if (walker.IsAvailable)
                into.Add(walker);
        }

        return into;
    }

    private async Task SpawnLoopAsync(CancellationToken token)
    {
        try
        {
            while (autoSpawn && !token.IsCancellationRequested)
            {
                await Wait.Seconds(spawnInterval, token);
                if (allActiveCharacters.Count < maxActiveCharacters)
                    SpawnRandomCharacter();
            }
        }
        catch (OperationCanceledException)
        {
            if (showDebugInfo)
                Log.Info("Auto spawn cancelled");
        }
    }

    private void ActivateCharacter(TradeableCharacterController character, SOTradeableCharacterData data)
    {
        character.WalkForSale(spawnPoint, destinationPoint.Position);
        activeCharacters[data.characterID].Add(character);
        allActiveCharacters.Add(character);
        TrackCharacterMovementAsync(character, data, destroyCTS.Token);
        if (showDebugInfo)
            Log.Info($"Spawned {data.characterName} | Active: {Walkers.Count} | Pool: {PoolOf(data).Count}");
    }

    /// <summary>
    /// Watches a walker until it arrives, then pools it or, if it was bought, has its owner's base place it. Nobody
    /// waits for the watch, which takes its first look at once and one every half second after. It runs as a timed
    /// routine taken from a pool: a toy sets off every couple of seconds, and a new task each time would be garbage.
    /// </summary>
    private TimedRoutine TrackCharacterMovementAsync(
        TradeableCharacterController character, SOTradeableCharacterData data, CancellationToken cancellationToken)
    {
        var tracker = idleTrackers.TryPop(out var idle) ? idle : new WalkerTracker(idleTrackers);
        return StartRoutine(tracker.Follow(this, character, data, cancellationToken));
    }

    private bool IsRefused(SOTradeableCharacterData data, string purpose)
    {
        if (IsCharacterUnlocked(data))
            return false;

        if (showDebugInfo)
            Log.Warning($"Cannot spawn {data.characterName}{purpose} - Character is locked!");
        return true;
    }

    private SOTradeableCharacterData? PickByRarity(CharacterRarity rarity, string purpose)
    {
        var candidates = Array.FindAll(GetUnlockedCharacters(), data => data.rarity == rarity);
        if (candidates.Length > 0)
            return GameRandom.Pick(candidates);

        if (showDebugInfo)
            Log.Warning($"No unlocked characters available for rarity: {rarity}{purpose}");
        return null;
    }
}
