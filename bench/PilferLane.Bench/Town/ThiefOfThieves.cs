using PilferLane.Game.Core.Events;
using PilferLane.Game.Opponents;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Bench.Town;

/// <summary>
/// Steals the nearest toy that stands in a neighbour's base and carries it home, through the real controls, and
/// counts how many of its tries got home. A toy that got home is sold, so that there is always room for the next.
/// </summary>
internal sealed class ThiefOfThieves(HeadlessGame game)
{
    private readonly Errands errands = new(game);

    /// <summary>Toys that the player picked up.</summary>
    public int Tries { get; private set; }

    /// <summary>Toys that the player got home.</summary>
    public int Hauls { get; private set; }

    public void DoNextThing()
    {
        game.CloseScreens();
        if (NearestLoot() is not { } toy)
        {
            game.RunSeconds(1);
            return;
        }

        errands.PickUp(toy);
        if (!game.Player.Steal!.isSteal)
            return;

        Tries++;
        errands.CarryHome();
        game.RunFrame();
        if (toy.characterIdentity == game.Player)
        {
            Hauls++;
            EventDispatcher.Ins.PostEvent(EventID.OnCharacterSell, toy);
        }
    }

    /// <summary>A door that is shut would only keep the player waiting outside.</summary>
    private TradeableCharacterController? NearestLoot() => game.Manager.GetAllAIBases()
        .Where(home => home.Floors.All(floor => floor.IsDoorUnlocked))
        .SelectMany(home => home.GetCharacters())
        .Where(toy => toy is { isStolen: false, characterIdentity: AIController })
        .MinBy(toy => toy.Transform.DistanceTo(game.Player.Transform));
}
