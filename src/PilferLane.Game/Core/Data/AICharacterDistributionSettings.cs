namespace PilferLane.Game.Core.Data;

/// <summary>The options for stocking an opponent's base, in the order in which a draw walks them.</summary>
public sealed class AICharacterDistributionSettings
{
    public IReadOnlyList<AICharacterDistributionOption>? distributionOptions { get; init; } =
    [
        new(30, 0, 0, "Empty Base"),
        new(25, 1, 1, "Single Character"),
        new(25, 2, 3, "Few Characters"),
        new(15, 4, 6, "Many Characters"),
        new(5, 7, 10, "Full Base"),
    ];
}
