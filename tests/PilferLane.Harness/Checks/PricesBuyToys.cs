using PilferLane.Game.Core.Events;
using PilferLane.Game.Screens;
using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>
/// Every price taken is a toy in the player's base, placed or walking home, until the player sells it, a thief takes
/// it or a rebirth trades it in.
/// </summary>
internal sealed class PricesBuyToys : Invariant
{
    private readonly HeadlessGame game;
    /// <summary>Each toy bought, with its life and the rebirth level at which it was bought.</summary>
    private readonly Dictionary<TradeableCharacterController, (int Life, int Rebirth)> paidFor = [];

    private readonly HashSet<TradeableCharacterController> sold = [];

    public PricesBuyToys(HeadlessGame game)
    {
        this.game = game;
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterBuy, toy => Track((TradeableCharacterController)toy!));
        EventDispatcher.Ins.RegisterListener(EventID.OnCharacterSell, toy => sold.Add((TradeableCharacterController)toy!));
    }

    protected override string? FindFault()
    {
        bool isRebirthShown = OpenScreens.Find<UIRebirth>() is { rebornMark.IsActive: true };
        var owned = game.PlayerBase.Floors
            .SelectMany(floor => floor.tradeableCharacters.Concat(floor.incomingCharacters))
            .ToHashSet();
        string? fault = null;
        foreach (var (toy, (life, level)) in paidFor)
        {
            bool isSameToy = toy.Life == life && !toy.IsDestroyed;
            bool isReborn = isRebirthShown || game.Data.GetCurrentRebirth() != level;
            bool isStolen = isSameToy && toy.characterIdentity != game.Player;
            if (isSameToy && !isStolen && owned.Contains(toy))
                continue;

            paidFor.Remove(toy);
            if (!isStolen && !sold.Contains(toy) && !isReborn)
                fault ??= $"the price of {NameOf(toy)} was taken and the toy is neither in the base nor sold";
        }

        sold.Clear();
        return fault;
    }

    private void Track(TradeableCharacterController toy) => paidFor[toy] = (toy.Life, game.Data.GetCurrentRebirth());
}
