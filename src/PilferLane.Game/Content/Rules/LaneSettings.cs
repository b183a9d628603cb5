namespace PilferLane.Game.Content.Rules;

/// <summary>How the toys come down the lane.</summary>
/// <param name="Reach">How far a toy's trigger reaches ahead of it and behind it.</param>
/// <param name="SideReachForSale">
/// How far to each side a toy's trigger reaches while it walks for sale: across the stream, so that a player at the
/// lane's edge meets the toys that pass.
/// </param>
public sealed record LaneSettings(
    float SpawnInterval, int MaxWalkers, float WalkSpeed, float Reach, float SideReachForSale);
