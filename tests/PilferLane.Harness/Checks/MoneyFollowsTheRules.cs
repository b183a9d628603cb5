using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Player.Equipment;
using PilferLane.Game.Screens;
using PilferLane.Game.World;

namespace PilferLane.Harness.Checks;

/// <summary>
/// Keeps books of its own. From what has become of the player's toys, slots and items in a frame it works out what the
/// money must be, without looking at how the game got to its figure.
/// </summary>
internal sealed class MoneyFollowsTheRules : Invariant
{
    /// <summary>Money is a 32-bit number, and a frame may round it several times.</summary>
    private const double Rounding = 1e-6;

    private const float PlateReach = 2;

    private readonly HeadlessGame game;
    private readonly Errands errands;
    private readonly Dictionary<TradeableCharacterController, Holding> holdings = [];

    /// <summary>
    /// Amounts of which the end of the frame doesn't show whether they were due, such as what a toy had earned that was
    /// lost to a thief in the very frame in which the player reached its plate.
    /// </summary>
    private readonly List<double> possibleExtras = [];

    private SORebirthLevelData offeredLevel = null!;
    private double money;
    private int items;
    private bool wasReborn;

    public MoneyFollowsTheRules(HeadlessGame game)
    {
        (this.game, errands) = (game, new Errands(game));
        game.Services?.Mediation.Rewarded.RewardEarned += () => possibleExtras.Add(UICoin.Reward);
        CloseBooks();
    }

    private static bool IsReborn => OpenScreens.Find<UIRebirth>() is { rebornMark.IsActive: true };

    private IEnumerable<TradeableCharacterController> Owned =>
        game.PlayerBase.Floors.SelectMany(floor => floor.tradeableCharacters.Concat(floor.incomingCharacters));

    protected override string? FindFault()
    {
        bool isRebirth = IsReborn && !wasReborn;
        if (isRebirth && money <= offeredLevel.requiredCash)
            return $"{money} was enough for a rebirth that asks for {offeredLevel.requiredCash}";

        double expected = isRebirth ? offeredLevel.startingCash : money;
        foreach (var (toy, before) in holdings)
        {
            if (toy.Life != before.Life)
                expected += isRebirth && before.Slot != null ? 0 : SaleOf(toy, before);
            else if (toy.characterIdentity != game.Player)
                possibleExtras.Add(IsOnPlate(before.Slot) ? before.Income : 0);
            else if (toy.CharacterSlotController is { } slot && FaultInIncome(slot, before, ref expected) is { } fault)
                return fault;
        }

        // A theft goes straight onto a slot, so whatever is new and still walking has been bought.
        expected -= Owned
            .Where(toy => toy.CharacterSlotController == null && !holdings.ContainsKey(toy))
            .Sum(toy => (double)toy.CharacterData.purchasePrice);
        expected -= EquipmentManager.Ins.CurrentEquipmentDatas
            .Skip(items)
            .Sum(item => item.isPremiumOnly ? 0.0 : item.price);
        if (game.Money < 0 || !IsExplained(game.Money - expected, extra: 0))
            return $"the money went from {money} to {game.Money} where the rules give {expected}";

        CloseBooks();
        return null;
    }

    private double SaleOf(TradeableCharacterController toy, Holding before)
    {
        if (before.Slot != null)
            possibleExtras.Add(toy.CharacterData.incomePerSecond);
        return before.Income + toy.CharacterData.purchasePrice / 2;
    }

    private string? FaultInIncome(CharacterSlotController slot, Holding before, ref double expected)
    {
        var toy = slot.TradeableCharacterController!;
        float rate = toy.CharacterData.incomePerSecond;
        bool isOnPlate = IsOnPlate(slot);
        if (slot.income < before.Income)
        {
            expected += before.Income;
            return isOnPlate ? null : $"the income of {NameOf(toy)} went with nobody on its plate";
        }

        // One second's income, collected and earned again within the frame, leaves no trace on the slot.
        if (isOnPlate && slot.income == before.Income && slot.income == rate)
            possibleExtras.Add(rate);

        bool isDue = GameTime.Now - before.LastEarned > 1 - HeadlessHost.FrameSeconds;
        return slot.income == before.Income || (slot.income == before.Income + rate && isDue)
            ? null
            : $"{NameOf(toy)} earned {slot.income - before.Income} out of turn";
    }

    private bool IsExplained(double surplus, int extra) => extra < possibleExtras.Count
        ? IsExplained(surplus, extra + 1) || IsExplained(surplus - possibleExtras[extra], extra + 1)
        : Math.Abs(surplus) <= Rounding * Math.Max(money, game.Money);

    private bool IsOnPlate(CharacterSlotController? slot) =>
        slot?.Transform.DistanceTo(game.Player.Transform) < PlateReach;

    private void CloseBooks()
    {
        foreach (var (toy, before) in holdings)
        {
            if (toy.Life != before.Life || toy.characterIdentity != game.Player)
                holdings.Remove(toy);
        }

        foreach (var toy in Owned)
        {
            float income = toy.CharacterSlotController?.income ?? 0;
            var before = holdings.GetValueOrDefault(toy);
            double lastEarned = income > before.Income ? GameTime.Now : before.LastEarned;
            holdings[toy] = new Holding(toy.Life, toy.CharacterSlotController, income, lastEarned);
        }

        possibleExtras.Clear();
        (money, items, wasReborn) = (game.Money, EquipmentManager.Ins.GetItemCount(), IsReborn);
        offeredLevel = errands.NextRebirth();
    }

    private readonly record struct Holding(int Life, CharacterSlotController? Slot, float Income, double LastEarned);
}
