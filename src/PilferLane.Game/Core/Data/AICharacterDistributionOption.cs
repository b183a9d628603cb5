namespace PilferLane.Game.Core.Data;

/// <summary>One way an opponent's base may be stocked at the start.</summary>
/// <param name="chance">Its share of the range from 0 to 100.</param>
/// <param name="maxCharacters">Included.</param>
public sealed record AICharacterDistributionOption(
    float chance = 20, int minCharacters = 0, int maxCharacters = 3, string description = "Description")
{
    /// <summary>The option with a minimum that is no larger than its maximum.</summary>
    public AICharacterDistributionOption Validate() =>
        this with { minCharacters = Math.Min(minCharacters, maxCharacters) };
}
