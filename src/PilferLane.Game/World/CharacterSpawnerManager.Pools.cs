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

    /// <summary>
    /// How seldom a full lane may hold more of a toy than its pool is filled for. Each copy made in play is a stall
    /// and garbage, and a town draws tens of thousands of walkers in an afternoon.
    /// </summary>
    private const double LaneShortfallChance = 1e-4;

    /// <summary>Standard deviations above the mean with the same chance, for a lane too long to sum it up for.</summary>
    private const double LaneSpread = 3.72;

    // An identifier's pool and its list of walkers are always made together.
    private readonly Dictionary<string, Queue<TradeableCharacterController>> characterPools = [];
    private readonly Dictionary<string, List<TradeableCharacterController>> activeCharacters = [];
    private readonly List<TradeableCharacterController> allActiveCharacters = [];

    /// <summary>A toy for each copy that has left for a base, whose reserve is looked at again a frame later.</summary>
    private readonly Queue<SOTradeableCharacterData> leftForBases = [];
    private bool isRestocking;

    /// <summary>The walkers for sale, in the order in which they set off.</summary>
    public IReadOnlyList<TradeableCharacterController> Walkers => allActiveCharacters;

    /// <summary>The idle copies of all pools.</summary>
    public IEnumerable<TradeableCharacterController> Pooled => characterPools.Values.SelectMany(pool => pool);

    /// <summary>
    /// Fills an entry's pool, a few copies a frame, with its initial size or as many as a full lane is likely to hold
    /// at once, whichever is more: a copy made while the town plays is a stall and garbage.
    /// </summary>
    public async Task CreateInitialPoolAsync(CharacterSpawnData spawnData)
    {
        // The pool is looked up again after every wait, during which all pools may have been cleared.
        var data = spawnData.characterData;
        int size = Math.Max(spawnData.initialPoolSize, LaneShareOf(data));
        for (int i = 0; PoolOf(data).Count < spawnData.maxPoolSize && i < size; i++)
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
    /// </summary>
    public void RemoveFromTracking(TradeableCharacterController? character, SOTradeableCharacterData? data)
    {
        if (!character.Exists() || data == null)
            return;

        RemoveFromWalkers(character, data);
        Restock(data);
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
    /// has room for its share of a full lane, which a rare toy may first reach long into the game.
    /// </summary>
    private Queue<TradeableCharacterController> PoolOf(SOTradeableCharacterData data)
    {
        if (!characterPools.TryGetValue(data.characterID, out var pool))
        {
            characterPools[data.characterID] = pool = [];
            activeCharacters[data.characterID] = new(LaneShareOf(data));
        }

        return pool;
    }

    /// <summary>
    /// The copies of a toy that a full lane holds at once, all but one time in <see cref="LaneShortfallChance"/>: the
    /// walkers are drawn one by one, so the toy's number among them follows the binomial law. A rare toy's number is
    /// too lopsided for a mean and a spread to bound.
    /// </summary>
    private int LaneShareOf(SOTradeableCharacterData data)
    {
        if (totalSpawnWeight <= 0 || data.spawnChance <= 0)
            return 0;

        double share = Math.Min(data.spawnChance / totalSpawnWeight, 1);
        int walkers = maxActiveCharacters;
        if (share >= 1)
            return walkers;

        // The chance of exactly k of them, from k = 0 up, until what is left above k is small enough.
        double chance = Math.Pow(1 - share, walkers);
        if (chance == 0)
        {
            double mean = walkers * share;
            return (int)Math.Ceiling(mean + LaneSpread * Math.Sqrt(mean * (1 - share)));
        }

        double atMost = chance;
        int k = 0;
        while (k < walkers && 1 - atMost >= LaneShortfallChance)
        {
            chance *= (walkers - k) / (k + 1.0) * share / (1 - share);
            atMost += chance;
            k++;
        }

        return k;
    }

    /// <summary>
    /// A copy has left the lane and the pools for good, to stand in a base: one is made to take its place, in a later
    /// frame, while the toy's copies for sale fall short of its share of a full lane.
    /// </summary>
    private void Restock(SOTradeableCharacterData data)
    {
        leftForBases.Enqueue(data);
        if (!isRestocking)
            RestockAsync().Forget();
    }

    private async Task RestockAsync()
    {
        isRestocking = true;
        try
        {
            while (leftForBases.TryDequeue(out var data))
            {
                await Wait.EndOfFrame(destroyCTS.Token);
                var pool = PoolOf(data);
                if (FindEntry(data.characterID) is { } entry && pool.Count < entry.maxPoolSize
                    && pool.Count + activeCharacters[data.characterID].Count < LaneShareOf(data))
                {
                    pool.Enqueue(CreatePooledCharacter(data));
                }
            }
        }
        finally
        {
            isRestocking = false;
        }
    }

    private TradeableCharacterController TakeFromPool(SOTradeableCharacterData data) =>
        PoolOf(data).TryDequeue(out var idle) ? idle : CreatePooledCharacter(data);

    private void RemoveFromWalkers(TradeableCharacterController character, SOTradeableCharacterData data)
    {
        activeCharacters.GetValueOrDefault(data.characterID)?.Remove(character);
        allActiveCharacters.Remove(character);
    }
}
