namespace PilferLane.Harness.Checks;

/// <summary>Nobody is under the ground, or further from walkable ground than a jump or a blow can take them.</summary>
internal sealed class EveryoneIsInTown(HeadlessGame game) : Invariant
{
    private const float Lowest = -0.5f;
    private const float FurthestOnFoot = 3;
    private const float FurthestThrown = 6;

    protected override int FramesPerCheck => 10;

    protected override string? FindFault()
    {
        foreach (var figure in game.Figures())
        {
            var position = figure.GetTransform().Position;
            if (!IsInTown(position, figure.IsDown ? FurthestThrown : FurthestOnFoot))
                return $"{figure.CharacterName} is at {position}";
        }

        var stray = game.Toys().FirstOrDefault(toy => toy.Object.IsActive
            && toy.CharacterSlotController == null
            && !IsInTown(toy.Transform.Position, FurthestOnFoot));
        return stray == null ? null : $"{NameOf(stray)} is at {stray.Transform.Position}";
    }

    private bool IsInTown(Vector3 position, float leeway) =>
        position.Y >= Lowest && game.Host.Navigation.TryFindNearest(position, leeway, out _);
}
