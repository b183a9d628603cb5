using PilferLane.Game.Core.Data;

namespace PilferLane.Game.World;

/// <summary>One entry of the spawner's catalogue: a toy and the size of its pool.</summary>
public sealed class CharacterSpawnData(SOTradeableCharacterData data)
{
    public readonly SOTradeableCharacterData characterData = data;

    /// <summary>How many copies are made ahead of need.</summary>
    public int initialPoolSize = 5;

    /// <summary>A copy that comes back to a pool of this many is destroyed.</summary>
    public int maxPoolSize = 20;
}
