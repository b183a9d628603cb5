namespace PilferLane.Game.Core.Data;

/// <summary>The player's skins. The save file holds both the values and the names, so neither may change.</summary>
public enum CharacterSkinType
{
    Skin1,
    Skin2,
    Skin3,
    Skin4,
    Skin5,
    Skin6,
    Skin7,
    Skin8,
    Skin9,
}
