/*
 * Looks for figures and active toys that have fallen or strayed, by asking the navigation for
 * ground nearby. Toys on a slot are passed over.
 */
namespace PilferLane.Harness.Checks;

/// <summary>Everyone is on or over walkable ground, or on a piece of scenery right beside it.</summary>
internal sealed class EveryoneIsInTown(HeadlessGame game) : Invariant
{
    private const float Lowest = -0.5f;
    private const float Leeway = 2.5f;

    protected override int FramesPerCheck => 10;

    protected override string? FindFault()
    {
        foreach (var figure in game.Figures())
        {
            var position = figure.GetTransform().Position;
            if (!IsInTown(position))
                return $"{figure.CharacterName} is at {position}";
        }

        var stray = game.Toys().FirstOrDefault(toy => toy.Object.IsActive
            && toy.CharacterSlotController == null
            && !IsInTown(toy.Transform.Position));
        return stray == null ? null : $"{NameOf(stray)} is at {stray.Transform.Position}";
    }

    /// <summary>
    /// Someone high up is tried again at height 0, so being above ground counts. The height limit
    /// comes first, or that second try would hide a fall.
    /// </summary>
    private bool IsInTown(Vector3 position) =>
        position.Y >= Lowest && (IsNearGround(position) || IsNearGround(position with { Y = 0 }));

    private bool IsNearGround(Vector3 position) => game.Host.Navigation.TryFindNearest(position, Leeway, out _);
}
