using PilferLane.Engine.Timing;
using PilferLane.Game.Core;

namespace PilferLane.Harness.Checks;

/// <summary>
/// Whoever is left alone gets up. A fallen opponent can be hit again, so two others may keep it down for as long as
/// they stand over it.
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

    private bool CanBeHit(ICharacterIdentity fallen) => fallen != game.Player && game.Figures().Any(
        other => !other.IsDown && other.GetTransform().DistanceTo(fallen.GetTransform()) < StrikingDistance);
}
