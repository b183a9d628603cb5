using PilferLane.Game.Core;
using PilferLane.Game.World;

namespace PilferLane.Harness;

/// <summary>Who and what is in the town.</summary>
public static class TownRoll
{
    /// <summary>The player, then the opponents.</summary>
    public static IEnumerable<ICharacterIdentity> Figures(this HeadlessGame game) =>
        game.Manager.Opponents.Prepend<ICharacterIdentity>(game.Player);

    /// <summary>Every copy of a toy that exists, idle or not, found in the scene and not in anyone's lists.</summary>
    public static IEnumerable<TradeableCharacterController> Toys(this HeadlessGame game) =>
        game.Spawner.poolParent!.Children.Select(child => child.Object.Get<TradeableCharacterController>()!);

    /// <summary>The toys that are being carried off, each with its thief.</summary>
    public static IEnumerable<(TradeableCharacterController Toy, ICharacterIdentity Thief)> Carries(
        this HeadlessGame game)
    {
        if (game.Player.Steal is { isSteal: true, tradeableCharacterController: { } loot })
            yield return (loot, game.Player);

        foreach (var opponent in game.Manager.Opponents)
        {
            if (opponent.CarriedToy is { } toy)
                yield return (toy, opponent);
        }
    }
}
