using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Core.Data;

/// <summary>One piece of equipment.</summary>
public sealed class SOEquipmentData
{
    /// <summary>The name that the store and the log show.</summary>
    public required string name { get; init; }

    /// <summary>The identifier by which other content refers to it.</summary>
    public string equipmentName { get; init; } = "";

    public string description { get; init; } = "";

    public Sprite? icon { get; init; }

    public WeaponType type { get; init; }

    /// <summary>The rebirths needed before it can be bought.</summary>
    public int unlockRebirthLevel { get; init; }

    /// <summary>An item priced 0 counts as owned from the start.</summary>
    public int price { get; init; }

    /// <summary>Money can't buy it.</summary>
    public bool isPremiumOnly { get; init; }

    /// <summary>An attack item's force, or a mobility item's speed.</summary>
    public float effectValue { get; init; }

    public float effectDuration { get; init; }

    public float cooldown { get; init; }

    /// <summary>The effect of an attack that hits nobody.</summary>
    public string interactSound { get; init; } = "";

    public string hitSound { get; init; } = "";

    /// <summary>The model that is seen in the hand.</summary>
    public ModelDefinition? prefab { get; init; }
}
