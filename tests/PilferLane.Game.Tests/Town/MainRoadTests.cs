/*
 * Plays one session from the first purchase to a sale, closes that game, and opens a second one on
 * the same data folder to see what was kept. BuyAToy does the waiting, walking and paying for both
 * purchases. The first game's block has to end before the second game is made, since the second
 * reads what the first left in the folder.
 */
using PilferLane.Game.Screens;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Town;

/// <summary>A new player's first minutes in the shipped town, played through the stick and the prompt alone.</summary>
public sealed class MainRoadTests
{
    [Fact]
    public void A_new_player_buys_earns_collects_locks_sells_and_finds_the_base_as_it_was()
    {
        using var folder = new TemporaryFolder();
        var options = GameOptions.Alone with { DataFolder = folder.Path, ThroughLoadingScene = true };
        string keptToy;
        float moneyAtExit;
        using (var game = new HeadlessGame(options))
        {
            var floor = game.PlayerBase.floors[0];
            var slots = floor.characterSlots;

            var first = BuyAToy(game);
            game.RunUntil(() => slots[0].TradeableCharacterController == first, maxSeconds: 60);
            game.RunSeconds(30);
            float beforeCollecting = game.Money;
            // The slot stands on a step, so the goal is put at ground height. The sum checked next
            // is a lower bound, as income goes on during the walk: 2 a second must give at least
            // 60.
            game.WalkTo(slots[0].Transform.Position with { Y = 0 });
            Assert.True(game.Money >= beforeCollecting + 30 * first.CharacterData.incomePerSecond);
            Assert.False(game.Prompt.IsUIActive(), "Standing on the plate must not offer the toy for sale.");

            var second = BuyAToy(game);
            // Kept as an id, because the toy itself goes away with the first game.
            keptToy = second.CharacterData.characterID;
            game.WalkTo(floor.lockPoint!.Position);
            Assert.True(floor.floorDoor.IsActive);
            game.RunUntil(() => slots[1].TradeableCharacterController == second, maxSeconds: 60);

            Assert.True(game.TryApproach(first));
            Assert.Equal(UIInteractTradeable.InteractionType.Sell, game.Prompt.currentInteractionType);
            float beforeSelling = game.Money;
            game.HoldPrompt();
            Assert.False(slots[0].isOccupied);
            Assert.True(game.Money >= beforeSelling + first.CharacterData.GetReSellPrice());
            moneyAtExit = game.Money;
        }

        using var again = new HeadlessGame(options);
        again.RunSeconds(1);
        var restored = again.PlayerBase.floors[0].characterSlots.Select(slot => slot.TradeableCharacterController);
        // The sold toy's slot stays empty; the kept toy does not move up from slot 1.
        Assert.Equal([null, keptToy, null], restored.Take(3).Select(toy => toy?.CharacterData.characterID));
        Assert.Equal(moneyAtExit, again.Money);
    }

    private static TradeableCharacterController BuyAToy(HeadlessGame game)
    {
        TradeableCharacterController? toy = null;
        // The condition also stores its match, so toy holds the walker that ended the wait.
        game.RunUntil(
            () => (toy = game.Spawner.GetAvailableCharacters().FindLast(IsWithinReach)) != null, maxSeconds: 180);
        Assert.True(game.TryApproach(toy!));

        float before = game.Money;
        game.HoldPrompt();
        Assert.True(toy!.isOwned);
        Assert.Equal(before - toy.CharacterData.purchasePrice, game.Money);
        return toy;

        bool IsWithinReach(TradeableCharacterController walker) =>
            walker.CharacterData.purchasePrice <= game.Money
            && walker.Transform.DistanceTo(game.PlayerBase.Transform) < 20;
    }
}
