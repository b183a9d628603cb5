namespace PilferLane.Game.Core.Data;

/// <summary>A toy's tier, from the plainest up.</summary>
public enum CharacterRarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Mythic,
    Secret,
    Galactic,
    VandrelGod,
}
