using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Game.World;

namespace PilferLane.Harness.Monkey;

/// <summary>Plays at random, but mostly where the rules are: at toys, bases, pads, opponents and screens.</summary>
public sealed class MonkeyPlayer
{
    private const float Nearby = 25;

    private readonly HeadlessGame game;
    private readonly Random random;
    private readonly Errands errands;
    private readonly Fidgets fidgets;

    /// <summary>Each move as often as its weight, to draw from.</summary>
    private readonly Action[] moves;

    public MonkeyPlayer(HeadlessGame game, Random random)
    {
        (this.game, this.random) = (game, random);
        errands = new Errands(game);
        fidgets = new Fidgets(game, random);
        (int Weight, Action Move)[] table =
        [
            (12, BuyAWalker),
            (6, WorkTowardRebirth),
            (5, SellAToy),
            (7, StealAToy),
            (4, FumbleWithAToy),
            (5, () => errands.Collect(AnyOpenFloor(game.PlayerBase))),
            (2, () => errands.Lock(AnyOpenFloor(game.PlayerBase))),
            (6, HitSomeone),
            (3, () => errands.GoTo(random.Pick(game.Content.Map.Pads)!.Spot.Position)),
            (2, () => errands.GoTo(AnyOpenFloor(random.Pick(game.Bases)!).lockPoint!.Position)),
            (5, RunAndJumpBlindly),
            (3, () => game.RunSeconds(random.NextDouble() * 8)),
            (4, fidgets.PressAButton),
            (6, fidgets.DoSomething),
        ];
        moves = [.. table.SelectMany(entry => Enumerable.Repeat(entry.Move, entry.Weight))];
    }

    private Vector3 Position => game.Player.Transform.Position;

    public void DoSomething()
    {
        if (game.CloseButtons().Any())
            fidgets.UseTheScreen();
        else if (game.Player.Steal!.isSteal && random.Chance(0.7))
            errands.CarryHome();
        else
            random.Pick(moves)!();

        // Some moves find nothing to do, and time must pass all the same.
        game.RunFrame();
    }

    private FloorData AnyOpenFloor(HomeBaseManager home) => random.Pick(home.Floors.Where(floor => floor.isUnlocked))!;

    private bool IsNearby(TradeableCharacterController toy) =>
        toy.Object.IsActive && toy.Transform.DistanceTo(Position) < Nearby;

    private void BuyAWalker()
    {
        if (random.Pick(game.Spawner.Walkers.Where(IsNearby)) is { } toy)
            errands.Buy(toy);
    }

    private void WorkTowardRebirth()
    {
        var level = errands.NextRebirth();
        if (game.Spawner.Walkers.FirstOrDefault(toy => errands.IsMissing(toy.CharacterData)) is { } toy)
            errands.Buy(toy);
        else if (game.Money > level.requiredCash || random.Chance(0.1))
            errands.AskForRebirth();
    }

    /// <summary>Also one that is still walking home.</summary>
    private void SellAToy()
    {
        if (random.Pick(game.Toys().Where(toy => toy.CanBeSoldBy(game.Player))) is { } toy)
            errands.Sell(toy);
    }

    /// <summary>Half the time one that is still walking to its buyer, if there is any.</summary>
    private void StealAToy()
    {
        var loot = game.Toys().Where(toy => toy.CanBeStolenBy(game.Player) && IsNearby(toy)).ToList();
        var walking = random.Chance(0.5) ? random.Pick(loot.Where(toy => toy.CharacterSlotController == null)) : null;
        if ((walking ?? random.Pick(loot)) is { } toy)
            errands.PickUp(toy);
    }

    /// <summary>Lets the prompt go stale, and does other things in the middle of the hold.</summary>
    private void FumbleWithAToy()
    {
        if (random.Pick(game.Toys().Where(IsNearby)) is not { } toy || !errands.Touch(toy, () => true))
            return;

        double staleAt = game.Clock.Seconds + random.NextDouble() * 3;
        errands.Follow(() => toy.Transform.Position, () => game.Clock.Seconds > staleAt);
        game.KeyDown(Keys.E);
        game.RunSeconds(random.NextDouble() * game.Prompt.holdTime);
        fidgets.DoSomething();
        game.RunSeconds(random.NextDouble() * game.Prompt.holdTime);
        game.KeyUp(Keys.E);
    }

    private void HitSomeone()
    {
        var opponents = game.Manager.Opponents;
        var thief = opponents.FirstOrDefault(opponent => opponent.CarriedToy != null && random.Chance(0.5));
        errands.Hit(thief ?? opponents.MinBy(opponent => opponent.Transform.DistanceTo(Position))!, seconds: 6);
    }

    /// <summary>No path leads over a wall or off a roof; this is what would find such a way.</summary>
    private void RunAndJumpBlindly()
    {
        var direction = Rotations.FromYaw(random.Next(360)).Rotate(Vector3.UnitZ);
        var keys = Keys.Shift | (random.Chance(0.7) ? Keys.Space : Keys.None);
        game.KeyDown(keys);
        for (int frames = random.Next(30, 300); frames > 0; frames--)
        {
            game.Thumb.Push(direction);
            game.RunFrame();
        }

        game.Thumb.Lift();

        // The run key stays down now and then, for the moves that follow.
        game.KeyUp(random.Chance(0.6) ? Keys.Space : keys);
    }
}
