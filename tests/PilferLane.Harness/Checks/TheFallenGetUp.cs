using PilferLane.Engine.Timing;
using PilferLane.Game.Core;

namespace PilferLane.Harness.Checks;

/// <summary>
/// No ragdoll twitches for ever. In a brawl a figure may be up for a single frame, so none is passed over.
/// </summary>
internal sealed class TheFallenGetUp(HeadlessGame game) : Invariant
{
    private const double LongestDown = 20;

    private readonly Dictionary<ICharacterIdentity, double> lastUp = [];

    protected override string? FindFault()
    {
        foreach (var figure in game.Figures())
        {
            if (!figure.IsDown || !lastUp.TryGetValue(figure, out double time))
                lastUp[figure] = GameTime.Now;
            else if (GameTime.Now - time > LongestDown)
                return $"{figure.CharacterName} stays down at {figure.GetTransform().Position}";
        }

        return null;
    }
}
