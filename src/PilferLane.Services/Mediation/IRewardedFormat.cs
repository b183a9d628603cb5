namespace PilferLane.Services.Mediation;

/// <summary>A full-screen ad that pays a reward when it is watched to the end.</summary>
public interface IRewardedFormat : IFullScreenFormat
{
    /// <summary>Comes before <see cref="IFullScreenFormat.Hidden"/>, and not at all for an ad closed early.</summary>
    event Action? RewardEarned;
}
