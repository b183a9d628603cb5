/*
 * Each skin pairs a model with the skinType under which DataManager stores its unlocked state,
 * isUnlockedByDefault being the fallback.
 */
using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Core.Data;

/// <summary>One skin of the player's figure.</summary>
public sealed class SOCharacterSkin
{
    public Sprite? skinIcon { get; init; }

    public CharacterSkinType skinType { get; init; }

    public bool isUnlockedByDefault { get; init; }

    public required ModelDefinition Model { get; init; }
}
