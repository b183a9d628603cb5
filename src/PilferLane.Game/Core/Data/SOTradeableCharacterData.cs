using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.World;

namespace PilferLane.Game.Core.Data;

/// <summary>One toy in one mutation.</summary>
public sealed class SOTradeableCharacterData
{
    /// <summary>Unique; the key of its pool, its saved records and its collection flag.</summary>
    public required string characterID { get; init; }

    /// <summary>Shared by a toy's mutations, which are unlocked together and count alike for a rebirth.</summary>
    public required string characterName { get; init; }

    public Sprite? characterSprite { get; init; }

    public float incomePerSecond { get; init; }

    public int purchasePrice { get; init; }

    public CharacterRarity rarity { get; init; }

    public bool isSecretCharacter { get; init; }

    public bool isGalacticCharacter { get; init; }

    /// <summary>It walks the lane only once it has been earned at its pad.</summary>
    public bool isExclusiveLocked { get; init; }

    /// <summary>Its weight in the spawner's draw.</summary>
    public float spawnChance { get; init; }

    public required ITemplate<TradeableCharacterController> characterPrefab { get; init; }

    /// <summary>The effect that plays when it is bought.</summary>
    public required string characterSound { get; init; }

    public CharacterMutations characterMutations { get; init; }

    /// <summary>Half the price, rounded down, in the single precision that money has.</summary>
    public int GetReSellPrice() => (int)MathF.Floor(purchasePrice * 0.5f);
}
