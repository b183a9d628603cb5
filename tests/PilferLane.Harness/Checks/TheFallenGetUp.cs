using PilferLane.Engine.Timing;
using PilferLane.Game.Core;

namespace PilferLane.Harness.Checks;

/// <summary>
/// Whoever is left alone gets up. An opponent can be hit again where it lies, and the player in the very frame of
/// getting up, so the time only counts while nobody stands over them.
/// </summary>
internal sealed class TheFallenGetUp(HeadlessGame game) : Invariant
{
    private const double LongestDown = 10;
    private const float StrikingDistance = 3;

    private readonly Dictionary<ICharacterIdentity, double> aloneSince = [];

    protected override string? FindFault()
    {
        foreach (var figure in game.Figures())
        {
            if (!figure.IsDown || CanBeHit(figure) || !aloneSince.TryGetValue(figure, out double time))
                aloneSince[figure] = GameTime.Now;
            else if (GameTime.Now - time > LongestDown)
                return $"{figure.CharacterName} stays down at {figure.GetTransform().Position}";
        }

        return null;
    }

    private bool CanBeHit(ICharacterIdentity fallen) => game.Figures().Any(
        other => !other.IsDown && other.GetTransform().DistanceTo(fallen.GetTransform()) < StrikingDistance);
}
