/*
 * Follows a purchase in the town of a Duel, from the search node that reserves a walker to the
 * toy's arrival in a slot of the buyer's base. The first test calls the node directly, the second
 * lets whole frames run the opponent.
 */
using PilferLane.Game.Opponents.BehaviourTree;
using PilferLane.Game.Opponents.Leaves;
using PilferLane.Game.Tests.Support;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>How an opponent chooses a walker and takes it home.</summary>
public sealed class BuyingTests
{
    [Fact]
    public void Each_search_reserves_another_of_the_three_walkers_nearest_to_the_base_until_none_is_in_range()
    {
        using var duel = new Duel();
        var buyer = duel.MoveIn(Duel.Stroller, new Vector3(45, 0, 0));
        var home = buyer.HomeBaseManager!.Transform.Position;
        // The distances are out of order, so that the order of making cannot pass for nearness.
        // The walker at 51 lies just out of range, the one at 50 just within.
        var walkers = new[] { 51, 40, 10, 30, 20, 50 }
            .ToDictionary(far => far, far => duel.Walker(home + new Vector3(far, 0, 0)));
        var search = new FindCharacterToBuyNode(buyer);
        List<int> left = [10, 20, 30, 40, 50];

        while (search.Evaluate() == NodeState.Success)
        {
            int chosen = walkers.Single(walker => walker.Value == buyer.targetTradeable).Key;
            // The list stays in ascending order, so its first three are the nearest still free:
            // once 20 is taken, the choice is among 10, 30 and 40.
            Assert.Contains(chosen, left.Take(3));
            left.Remove(chosen);
        }

        Assert.Empty(left);
        Assert.True(walkers[51].IsAvailable);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("down", false)]
    [InlineData("full base", false)]
    public void A_walker_within_reach_is_taken_and_walks_to_a_slot_unless_the_buyer_is_down_or_has_no_room(
        string hindrance, bool buys)
    {
        using var duel = new Duel();
        var buyer = duel.MoveIn(Duel.Stroller, Vector3.Zero);
        var toy = duel.Walker(Vector3.UnitX);
        if (hindrance == "down")
            buyer.TakeDamage(Vector3.Zero, 0);
        if (hindrance == "full base")
            duel.Game.FillUp(buyer.HomeBaseManager!);

        duel.Game.RunSeconds(1);
        Assert.Equal(buys, toy.isOwned);
        if (!buys)
            return;

        // Duel makes walkers almost motionless, so the toy needs a real pace to get home.
        toy.SetMovementSpeed(3);
        duel.Game.RunUntil(() => toy.CharacterSlotController != null);
        Assert.Equal([toy], buyer.HomeBaseManager!.GetCharacters());
    }
}
