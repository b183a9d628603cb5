namespace PilferLane.Game.Core.Data;

/// <summary>The finishes that a toy comes in.</summary>
public enum CharacterMutations
{
    Normal,
    Gold,
    Diamond,
    Blood,
    Rainbow,
}
