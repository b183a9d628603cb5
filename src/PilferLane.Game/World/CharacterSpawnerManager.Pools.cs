using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

// The pools of idle copies, and the lists of walkers for sale that bought and returning copies leave.
public sealed partial class CharacterSpawnerManager
{
    private const int CopiesPerFrame = 3;
    private const int LargePool = 5;

    // An identifier's pool and its list of walkers are always made together.
    private readonly Dictionary<string, Queue<TradeableCharacterController>> characterPools = [];
    private readonly Dictionary<string, List<TradeableCharacterController>> activeCharacters = [];
    private readonly List<TradeableCharacterController> allActiveCharacters = [];

    /// <summary>The walkers for sale, in the order in which they set off.</summary>
    public IReadOnlyList<TradeableCharacterController> Walkers => allActiveCharacters;

    /// <summary>The idle copies of all pools.</summary>
    public IEnumerable<TradeableCharacterController> Pooled => characterPools.Values.SelectMany(pool => pool);

    /// <summary>
    /// Fills an entry's pool with its initial size, a few copies a frame. The content sets each toy's size so that a
    /// full lane seldom holds more of it than that: a copy made while the town plays is a stall and garbage.
    /// </summary>
    public async Task CreateInitialPoolAsync(CharacterSpawnData spawnData)
    {
        // A pool that an early spawn has made already is filled, not replaced: a new queue would strand its idle copies
        // under the pool's parent, never to walk again. The filling stops at the largest pool, as a return would.
        // The pool is looked up again after every wait, during which all pools may have been cleared.
        var data = spawnData.characterData;
        for (int i = 0; PoolOf(data).Count < spawnData.maxPoolSize && i < spawnData.initialPoolSize; i++)
        {
            PoolOf(data).Enqueue(CreatePooledCharacter(data));
            if (i % CopiesPerFrame == 0)
                await Wait.EndOfFrame(destroyCTS.Token);
        }
    }

    /// <summary>Makes an inactive copy. Whether it goes into the pool is up to the caller.</summary>
    public TradeableCharacterController CreatePooledCharacter(SOTradeableCharacterData data)
    {
        var character = data.characterPrefab.Instantiate(poolParent);
        character.Initialize(data, this);
        character.Object.SetActive(false);
        return character;
    }

    /// <summary>Takes a copy out of the world: into its pool, or destroyed when that is full.</summary>
    public void ReturnCharacterToPool(TradeableCharacterController? character, SOTradeableCharacterData data)
    {
        var pool = PoolOf(data);
        if (!character.Exists() || pool.Contains(character))
            return;

        RemoveFromWalkers(character, data);
        character.EnterPool();
        if (FindEntry(data.characterID) is { } entry && pool.Count < entry.maxPoolSize)
        {
            character.Transform.SetParent(poolParent);
            pool.Enqueue(character);
        }
        else
        {
            character.Object.Destroy();
        }

        if (showDebugInfo)
            Log.Info($"Returned {data.characterName} to pool | Active: {Walkers.Count} | Pool: {pool.Count}");
    }

    /// <summary>
    /// Takes a walker that has been bought off the lane's lists. Its tracker goes on, to hand it to its buyer's base.
    /// The toy stops being for sale in its own step, which asks for this, so that its mark is written in one place.
    /// </summary>
    public void RemoveFromTracking(TradeableCharacterController? character, SOTradeableCharacterData? data)
    {
        if (!character.Exists() || data == null)
            return;

        RemoveFromWalkers(character, data);
        if (showDebugInfo)
            Log.Info($"Removed {data.characterName} from tracking | Active: {allActiveCharacters.Count}");
    }

    public void PrintPoolStats()
    {
        Log.Info("=== Pool Statistics ===");
        foreach (var data in characterSpawnData.Select(entry => entry.characterData))
        {
            int idle = characterPools.GetValueOrDefault(data.characterID)?.Count ?? 0;
            int walking = activeCharacters.GetValueOrDefault(data.characterID)?.Count ?? 0;
            Log.Info($"{data.characterName}: Pool={idle}, Active={walking}, Chance={data.spawnChance}%");
        }

        Log.Info($"Total Active Characters: {allActiveCharacters.Count}");
    }

    public void ClearAll() => ClearAllAsync().Forget();

    /// <summary>Stops spawning and destroys every walker for sale and every idle copy.</summary>
    public async Task ClearAllAsync()
    {
        StopAutoSpawn();
        foreach (var walker in allActiveCharacters)
            walker.Object.Destroy();
        await Wait.EndOfFrame(destroyCTS.Token);

        foreach (var idle in Pooled)
            idle.Object.Destroy();
        allActiveCharacters.Clear();
        activeCharacters.Clear();
        characterPools.Clear();
        Log.Info("All characters and pools cleared!");
    }

    private async Task PrePopulatePoolsAsync()
    {
        foreach (var entry in UnlockedEntries.ToList())
        {
            await CreateInitialPoolAsync(entry);
            if (entry.initialPoolSize > LargePool)
                await Wait.EndOfFrame(destroyCTS.Token);
        }
    }

    /// <summary>
    /// The toy's pool, made by whoever needs it first: the filling of the pools, or an early spawn. Its list of walkers
    /// has room for as many as the pool starts with, which a rare toy may first reach long into the game.
    /// </summary>
    private Queue<TradeableCharacterController> PoolOf(SOTradeableCharacterData data)
    {
        if (!characterPools.TryGetValue(data.characterID, out var pool))
        {
            characterPools[data.characterID] = pool = [];
            activeCharacters[data.characterID] = new(FindEntry(data.characterID)?.initialPoolSize ?? 0);
        }

        return pool;
    }

    private TradeableCharacterController TakeFromPool(SOTradeableCharacterData data) =>
        PoolOf(data).TryDequeue(out var idle) ? idle : CreatePooledCharacter(data);

    private void RemoveFromWalkers(TradeableCharacterController character, SOTradeableCharacterData data)
    {
        activeCharacters.GetValueOrDefault(data.characterID)?.Remove(character);
        allActiveCharacters.Remove(character);
    }
}
