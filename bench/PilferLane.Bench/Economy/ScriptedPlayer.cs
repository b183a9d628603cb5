using PilferLane.Engine.Input;
using PilferLane.Game.Core.Data;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Bench.Economy;

/// <summary>
/// Plays for the next rebirth as someone does who has understood the game: stays near home, keeps the door locked,
/// goes after thieves, and trades up whenever a toy will have paid for itself in time.
/// </summary>
/// <param name="steals">Whether it also takes what it likes from the neighbours.</param>
internal sealed class ScriptedPlayer(HeadlessGame game, bool steals)
{
    /// <summary>How far from the own door it notices a walker, a thief or, if it steals, a neighbour's toy.</summary>
    private const float Sight = 22;

    private const float RaidingRange = 45;
    private const double ThinkingSeconds = 0.7;

    /// <summary>A toy is worth the errand if it adds this share to the whole income.</summary>
    private const float LeastGain = 0.02f;

    /// <summary>Plates are worth the walk if they hold this many seconds of income.</summary>
    private const float LeastSecondsOnPlates = 15;

    private readonly Errands errands = new(game);

    private HomeBaseManager Home => game.PlayerBase;

    private Vector3 Door => Home.Floors[0].floorDoor.Transform.Position;

    private float Income => Home.GetCharacters().Sum(toy => toy.CharacterData.incomePerSecond);

    private float Uncollected => Home.Floors.Sum(OnPlates);

    private float Wealth => game.Money + Uncollected;

    public void DoNextThing()
    {
        game.CloseScreens();
        game.KeyDown(Keys.Shift);
        game.RunSeconds(ThinkingSeconds);
        if (game.Player.IsDown)
            return;

        var level = errands.NextRebirth();
        var thief = game.Manager.Opponents.FirstOrDefault(opponent =>
            opponent is { CarriedToy: not null, IsDown: false } && opponent.Transform.DistanceTo(Door) < Sight);
        if (game.Player.Steal!.isSteal)
            errands.CarryHome();
        else if (thief != null)
            errands.Hit(thief, seconds: 5);
        else if (Wealth > level.requiredCash && level.requiredCharacter.All(StandsAtHome))
            Afford(level.requiredCash + 1, errands.AskForRebirth);
        else if (Home.Floors[0].IsDoorUnlocked && Income > 0)
            errands.Lock(Home.Floors[0]);
        else if (BestOf(Loot(), price: _ => 0) is { } loot)
            MakeRoom(() => errands.PickUp(loot));
        else if (BestOf(Walkers(), price: toy => toy.purchasePrice) is { } walker)
            Afford(walker.CharacterData.purchasePrice, () => MakeRoom(() => errands.Buy(walker)));
        else if (Uncollected > Math.Max(game.Money, Income * LeastSecondsOnPlates))
            CollectFullestFloor();
        else
            errands.GoTo(Door);
    }

    private static float OnPlates(FloorData floor) => floor.characterSlots.Sum(slot => slot.income);

    private bool StandsAtHome(SOTradeableCharacterData toy) =>
        Home.GetCharacters().Any(owned => owned.CharacterData.characterName == toy.characterName);

    private IEnumerable<TradeableCharacterController> Walkers() =>
        game.Spawner.Walkers.Where(toy => toy.Transform.DistanceTo(Door) < Sight);

    private IEnumerable<TradeableCharacterController> Loot() => game.Manager.GetAllAIBases()
        .Where(home => steals && home.Floors.All(floor => floor.IsDoorUnlocked))
        .SelectMany(home => home.GetCharacters())
        .Where(toy => toy.CanBeStolenBy(game.Player) && toy.Transform.DistanceTo(Door) < RaidingRange);

    /// <summary>
    /// A toy that the rebirth asks for, or else the best earner among those that bring the rebirth nearer.
    /// </summary>
    private TradeableCharacterController? BestOf(
        IEnumerable<TradeableCharacterController> toys, Func<SOTradeableCharacterData, float> price)
    {
        var outgoing = Home.IsAnyFloorAvailable ? Weakest()?.CharacterData : null;
        if (Home.IsAnyFloorAvailable && outgoing == null)
            return null;

        var (wealth, income) = (Wealth, Income);
        float secondsToGo = (errands.NextRebirth().requiredCash - wealth) / income;
        return toys
            .Where(toy => price(toy.CharacterData) <= wealth)
            .Where(toy => errands.IsMissing(toy.CharacterData) || Pays(toy.CharacterData))
            .MaxBy(toy => (errands.IsMissing(toy.CharacterData), toy.CharacterData.incomePerSecond));

        bool Pays(SOTradeableCharacterData toy)
        {
            float gain = toy.incomePerSecond - (outgoing?.incomePerSecond ?? 0);
            return gain > income * LeastGain
                && price(toy) - (outgoing?.GetReSellPrice() ?? 0) < gain * secondsToGo;
        }
    }

    /// <summary>The poorest earner that the rebirth can do without.</summary>
    private TradeableCharacterController? Weakest()
    {
        var toys = Home.GetCharacters();
        var kept = errands.NextRebirth().requiredCharacter.Select(required => toys
            .Where(toy => toy.CharacterData.characterName == required.characterName)
            .MaxBy(toy => toy.CharacterData.incomePerSecond));
        return toys.Except(kept).Where(toy => !toy!.isStolen).MinBy(toy => toy!.CharacterData.incomePerSecond);
    }

    private void Afford(float amount, Action then)
    {
        if (game.Money < amount)
            CollectFullestFloor();
        if (game.Money >= amount)
            then();
    }

    private void MakeRoom(Action then)
    {
        if (Home.IsAnyFloorAvailable && Weakest() is { } weakest)
            errands.Sell(weakest);
        if (!Home.IsAnyFloorAvailable)
            then();
    }

    private void CollectFullestFloor() => errands.Collect(Home.Floors.MaxBy(OnPlates)!);
}
