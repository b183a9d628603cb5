namespace PilferLane.Game.Content;

/// <summary>How the toys come down the lane.</summary>
/// <param name="Reach">The radius of a toy's trigger.</param>
public sealed record LaneSettings(float SpawnInterval, int MaxWalkers, float WalkSpeed, float Reach);
