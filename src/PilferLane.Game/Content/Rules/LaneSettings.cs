namespace PilferLane.Game.Content.Rules;

/// <summary>How the toys come down the lane.</summary>
/// <param name="Reach">How far a toy's trigger reaches ahead of it and behind it.</param>
public sealed record LaneSettings(float SpawnInterval, int MaxWalkers, float WalkSpeed, float Reach);
