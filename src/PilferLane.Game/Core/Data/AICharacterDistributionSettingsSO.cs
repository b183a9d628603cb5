using PilferLane.Engine;

namespace PilferLane.Game.Core.Data;

/// <summary>The table that decides how many toys an opponent's base starts with.</summary>
public sealed class AICharacterDistributionSettingsSO
{
    public AICharacterDistributionSettings distributionSettings { get; init; } = new();

    /// <summary>Warns when some options can never be drawn.</summary>
    public void Validate()
    {
        float total = distributionSettings.distributionOptions?.Sum(option => option.chance) ?? 0;
        if (total > 100)
            Log.Warning($"Total distribution chances exceed 100% ({total}%). Consider adjusting the values.");
    }
}
