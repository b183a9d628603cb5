namespace PilferLane.Game.Core.Data;

/// <summary>One toy of the player's base as the save file holds it.</summary>
public sealed record SavedCharacterData(string characterId, int slotIndex, int floorNumber);
