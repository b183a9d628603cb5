using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>A toy is marked stolen exactly while one thief, who is not its owner, carries it.</summary>
internal sealed class StolenToysHaveCarriers(HeadlessGame game) : Invariant
{
    private readonly HashSet<TradeableCharacterController> carried = [];
    private readonly HashSet<TradeableCharacterController> carriedBefore = [];

    protected override string? FindFault()
    {
        carriedBefore.Clear();
        carriedBefore.UnionWith(carried);
        carried.Clear();
        foreach (var (toy, thief) in game.Carries())
        {
            // An opponent learns in its next frame that its loot has been sold.
            bool isJustSold = !toy.Object.IsActive && thief != game.Player && carriedBefore.Contains(toy);
            if (isJustSold)
                continue;
            if (!carried.Add(toy))
                return $"two thieves carry {NameOf(toy)}";
            if (!toy.isStolen || !toy.isOwned || toy.characterIdentity == thief)
                return $"{thief.CharacterName} carries {NameOf(toy)}, which is not stolen from anyone";
        }

        var abandoned = game.Toys().FirstOrDefault(toy => toy.isStolen && !carried.Contains(toy));
        return abandoned == null ? null : $"{NameOf(abandoned)} is marked stolen and nobody carries it";
    }
}
