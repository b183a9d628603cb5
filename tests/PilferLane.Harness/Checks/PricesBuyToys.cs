using PilferLane.Game.Core.Events;
using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>
/// Every price taken is a toy in the player's base, placed or walking home, until the player sells it, a thief takes
/// it or a rebirth trades it in.
/// </summary>
internal sealed class PricesBuyToys : Invariant
{
    private readonly HeadlessGame game;
    private readonly Dictionary<TradeableCharacterController, int> paidFor = [];
    private readonly HashSet<TradeableCharacterController> sold = [];
    private int rebirth;

    public PricesBuyToys(HeadlessGame game)
    {
        (this.game, rebirth) = (game, game.Data.GetCurrentRebirth());
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterBuy, toy => Track((TradeableCharacterController)toy!));
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterSell, toy => sold.Add((TradeableCharacterController)toy!));
    }

    protected override string? FindFault()
    {
        bool isReborn = game.Data.GetCurrentRebirth() != rebirth;
        var owned = game.PlayerBase.Floors
            .SelectMany(floor => floor.tradeableCharacters.Concat(floor.incomingCharacters))
            .ToHashSet();
        string? fault = null;
        foreach (var (toy, life) in paidFor)
        {
            bool isSameToy = toy.Life == life && !toy.IsDestroyed;
            bool isStolen = isSameToy && toy.characterIdentity != game.Player;
            if (isSameToy && !isStolen && owned.Contains(toy))
                continue;

            paidFor.Remove(toy);
            if (!isStolen && !sold.Contains(toy) && !isReborn)
                fault ??= $"the price of {NameOf(toy)} was taken and the toy is neither in the base nor sold";
        }

        sold.Clear();
        rebirth = game.Data.GetCurrentRebirth();
        return fault;
    }

    private void Track(TradeableCharacterController toy) => paidFor[toy] = toy.Life;
}
