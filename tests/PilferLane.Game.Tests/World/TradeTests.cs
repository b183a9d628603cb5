/*
 * Plays short scenes in a running town and checks what trading leaves behind: money, reservations,
 * slots, doors, notices and the pool. Each test starts a game of its own and disposes of it at the
 * end. A bought toy first holds a reservation and takes a slot only when it arrives, whereas Stock
 * yields a toy that already has its slot; tests pick whichever stage they need. Results depend on
 * the game time run between steps, so the order and length of the waits are part of each test.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Opponents;
using PilferLane.Game.Tests.Opponents;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>Buying, earning, selling and locking.</summary>
public sealed class TradeTests
{
    /// <summary>
    /// Floor 1 has two slots and floor 2 has one, so three toys fill the base. The last number is
    /// the length of a lock in seconds.
    /// </summary>
    private static readonly SORebirthLevelData TwoSmallFloors =
        new() { floorUnlocks = [new(1, 0, 2, 5), new(2, 0, 1, 5)] };

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Exactly_the_price_is_enough(int spare, bool isBought)
    {
        // With a spare of 0 the player holds exactly the price and ends with nothing; with -1 the
        // purchase must be refused and leave price - 1 untouched.
        using var game = QuietTown.Start();
        int price = game.Content.Characters["nibbet"].purchasePrice;
        game.Data.SetCurrentMoney(price + spare);

        var toy = game.Buy();

        // Ownership, money and reservation are compared together, so a refusal that still took
        // money or kept a place would fail.
        Assert.Equal(isBought ? (true, 0f, 1) : (false, price - 1f, 0),
            (toy.isOwned, game.Money, game.PlayerBase.Reserved()));
        Assert.Equal(!isBought, game.Notice() == "Not Enough Money!");
    }

    [Fact]
    public void A_base_takes_no_more_purchases_than_it_has_slots_whichever_floors_hold_the_reservations()
    {
        using var game = QuietTown.Start();
        var home = game.PlayerBase;
        home.SetRebirthLevel(TwoSmallFloors);

        // Two toys reserve floor 1 and one floor 2, but the first two to arrive both stand on floor 1.
        var toys = new[] { game.Buy(), game.Buy(), game.Buy() };
        home.SetTradeableCharacterToFreeSlot(toys[0]);
        home.SetTradeableCharacterToFreeSlot(toys[1]);
        // Floor 2 still looks open here, yet two toys placed and one on its way already claim all
        // 2 + 1 slots. Asking a single floor for room would let a fourth toy in.
        Assert.False(home.floors[1].IsFull);

        float money = game.Money;
        Assert.False(game.Buy().isOwned);
        Assert.StartsWith("Your base is full.", game.Notice());
        Assert.Equal(money, game.Money);
        // The third toy must still find the slot that is left, even if that is not on the floor it
        // reserved.
        game.RunUntil(() => home.TotalCharacters == 3, 60);
    }

    [Fact]
    public void A_toy_that_is_no_longer_for_sale_can_be_bought_by_nobody()
    {
        using var game = QuietTown.Start(new GameOptions());
        var rival = game.Manager.Opponents[0];
        // Three ways to be off the market: bought by the player, about to be bought by the rival,
        // and about to go back to the pool.
        var (mine, theirs, gone) = (game.Buy(), game.Walker(), game.Walker());
        rival.HomeBaseManager!.SetRebirthLevel(game.Content.RebirthLevels[^1]);
        Assert.True(theirs.OnAIGetBuy(rival));
        game.Spawner.ReturnCharacterToPool(gone, gone.CharacterData);
        // Read after the player's own purchase, so any later change comes from the two attempts
        // below.
        float money = game.Money;

        game.Manager.OnBuyTradeableCharacter(theirs);
        game.Manager.OnBuyTradeableCharacter(gone);
        Assert.False(mine.OnAIGetBuy(rival) || gone.OnAIGetBuy(rival));

        // One reservation each: a refused attempt must neither charge anyone nor claim a place,
        // and the owners stay as they were.
        Assert.Equal((money, 1, 1), (game.Money, game.PlayerBase.Reserved(), rival.HomeBaseManager.Reserved()));
        Assert.Equal<object?>([game.Player, rival], [mine.characterIdentity, theirs.characterIdentity]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sale_pays_earnings_and_half_the_price_and_pools_the_toy_once(bool isOnLastSlot)
    {
        using var game = QuietTown.Start();
        // Filling all but one slot of the first floor makes the toy under test take the last one;
        // otherwise it stands in an empty base.
        int earlierToys = isOnLastSlot ? game.PlayerBase.floors[0].Capacity - 1 : 0;
        for (int i = 0; i < earlierToys; i++)
            game.Stock(game.PlayerBase, "dawdle");
        var toy = game.Stock(game.PlayerBase, "nibbet");
        // Taken before the sale, because the slot has to be examined after the toy has left it and
        // the money is about to change.
        var (slot, data, money) = (toy.CharacterSlotController!, toy.CharacterData, game.Money);
        // Three whole seconds are paid, and the spare half keeps the sale well away from the
        // moment of the next payment.
        game.RunSeconds(3.5);

        toy.Sell();

        // The price is a whole number, so its half is rounded down: 25 would give 12.
        Assert.Equal(money + 3 * data.incomePerSecond + data.purchasePrice / 2, game.Money);
        // Single with an expected item demands exactly one match, so a toy pooled twice fails as
        // well as one not pooled.
        Assert.Single(game.Spawner.Pooled, toy);
        Assert.Equal((false, "0", false), (slot.isOccupied, slot.incomeText.Text, slot.textTf.Object.IsActive));
        Assert.Equal(earlierToys, game.Data.LoadCharacterInBase().Count);
    }

    [Fact]
    public void A_toy_sold_on_its_way_home_pays_its_resale_price_and_frees_its_place()
    {
        using var game = QuietTown.Start();
        var toy = game.Buy();
        game.RunSeconds(2);
        float money = game.Money;

        toy.Sell();
        // Long after the sale, nothing may arrive or be paid: a walk that went on regardless would
        // show up in the counts below.
        game.RunSeconds(40);

        Assert.Equal(money + toy.CharacterData.GetReSellPrice(), game.Money);
        Assert.Equal((0, 0), (game.PlayerBase.Reserved(), game.PlayerBase.TotalCharacters));
        Assert.Single(game.Spawner.Pooled, toy);
    }

    [Fact]
    public void A_slot_that_is_refilled_at_once_earns_once_a_second()
    {
        using var game = QuietTown.Start();
        var first = game.Stock(game.PlayerBase, "nibbet");
        // Half a second puts the first toy's payments out of step with the second's. Were its
        // timer to outlive the sale, it would pay at 0.5, 1.5 and 2.5 seconds into the wait,
        // besides the two payments due at 1 and 2.
        game.RunSeconds(0.5);
        first.Sell();

        var second = game.Stock(game.PlayerBase, "dawdle");
        game.RunSeconds(2.9);

        Assert.Equal(2 * second.CharacterData.incomePerSecond, second.CharacterSlotController!.income);
    }

    [Fact]
    public void The_player_neither_collects_nor_locks_in_an_opponents_base()
    {
        using var game = QuietTown.Start(new GameOptions());
        var theirs = game.Bases[1];
        var slot = game.Stock(theirs, "nibbet").CharacterSlotController!;
        game.RunSeconds(2);
        // The door is opened by hand, so that a shut door cannot be what keeps the player from the
        // money or the pad.
        theirs.floors[0].doorLockCTS?.Cancel();
        theirs.floors[0].floorDoor.SetActive(false);
        float money = game.Money;

        game.Teleport(slot.Transform.Position);
        game.Teleport(theirs.floors[0].lockPoint!.Position);

        Assert.Equal((money, true), (game.Money, theirs.floors[0].IsDoorUnlocked));
    }

    [Fact]
    public void A_lock_counts_down_in_whole_seconds_refuses_a_second_lock_and_ends()
    {
        using var game = QuietTown.Start();
        game.PlayerBase.SetRebirthLevel(TwoSmallFloors);
        var floor = game.PlayerBase.floors[0];

        game.Teleport(floor.lockPoint!.Position);
        Assert.Equal("You locked your base!", game.Notice());
        // The countdown has begun by the time it is read, so a lock of five seconds shows 4s.
        Assert.Equal("<color=#FF0000>Floor 1 Locked:</color> <color=#FFFFFF>4s</color>", floor.lockInfo!.Text);

        // Less than a second of the lock is left, and the door must still be shut.
        game.RunSeconds(4);
        game.PlayerBase.StartLockFloor(1);
        Assert.Equal(("Your base is already locked!", false), (game.Notice(), floor.IsDoorUnlocked));

        // Now 5.1 seconds in, the lock is over. Had the refused request started the five seconds
        // again, the door would still be shut.
        game.RunSeconds(1.1);
        Assert.Equal(("<color=#FFFF00>Lock Floor 1</color>", true), (floor.lockInfo.Text, floor.IsDoorUnlocked));
    }

    [Fact]
    public void A_lock_of_no_time_is_announced_but_never_shuts_the_door()
    {
        var sounds = new RecordedSounds();
        using var game = QuietTown.Start(GameOptions.Alone with { Prepare = host => host.Audio.Output = sounds });
        // The final 0 gives the floor a lock of no length.
        game.PlayerBase.SetRebirthLevel(new() { floorUnlocks = [new(1, 0, 2, 0)] });
        var floor = game.PlayerBase.floors[0];

        game.Player.Transform.Position = floor.lockPoint!.Position;
        // The door is looked at after each frame, since one that shut for a single frame would be
        // missed by a check at the end.
        for (int frame = 0; frame < 10; frame++)
        {
            game.RunFrame();
            Assert.True(floor.IsDoorUnlocked);
        }

        Assert.Equal("You locked your base!", game.Notice());
        Assert.Equal("<color=#FFFF00>Lock Floor 1</color>", floor.lockInfo!.Text);
        // The player stays on the pad for all ten frames, yet the lock may sound only once.
        Assert.Single(sounds.Names, "Lock");
    }

    /// <summary>The pads of the second floor stand upstairs, where an opponent is put to try them.</summary>
    [Fact]
    public void A_pad_locks_its_own_floor_for_the_owner_alone_and_an_opponent_s_lock_is_silent()
    {
        var sounds = new RecordedSounds();
        using var game = QuietTown.Start(new GameOptions { Prepare = host => host.Audio.Output = sounds });
        game.PlayerBase.SetRebirthLevel(TwoSmallFloors);
        var theirs = game.Bases[1];
        var opponent = (AIController)theirs.characterIdentity!;
        // Kept for comparison, as the game may already have shown a notice before any pad is
        // tried.
        string notice = game.Notice();

        foreach (var pad in game.PlayerBase.floors.Select(floor => floor.lockPoint!))
        {
            opponent.SetNavmeshDestinationImmediately(pad.Position);
            game.RunFrames(3);
        }

        opponent.SetNavmeshDestinationImmediately(theirs.floors[1].lockPoint!.Position);
        game.RunFrames(3);

        Assert.All(game.PlayerBase.floors, floor => Assert.True(floor.IsDoorUnlocked));
        Assert.Equal((true, false), (theirs.floors[0].IsDoorUnlocked, theirs.floors[1].IsDoorUnlocked));
        Assert.Equal(notice, game.Notice());
        Assert.DoesNotContain("Lock", sounds.Names);

        // The player's turn comes last and proves that the pad does work, so the opponent's
        // failure above was down to ownership.
        game.Teleport(game.PlayerBase.floors[1].lockPoint!.Position);
        Assert.Equal((true, false), (game.PlayerBase.floors[0].IsDoorUnlocked, game.PlayerBase.floors[1].IsDoorUnlocked));
        Assert.Equal("You locked your base!", game.Notice());
    }

    /// <summary>
    /// Upstairs and in the nook at the foot of the stairs, as much as by the slots; the stairs' door shuts in only what
    /// lies past it. The spots are in the plan's own space, with the doorway at the origin and the lane toward +z.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 7.2f, 4.4f, -8, true)]
    [InlineData(true, 1, -7.8f, 0, -17, true)]
    [InlineData(false, 1, 7.2f, 4.4f, -8, true)]
    [InlineData(false, 1, -7.8f, 0, -17, true)]
    [InlineData(true, 2, 7.2f, 4.4f, -8, true)]
    [InlineData(true, 2, -7.8f, 0, -17, true)]
    [InlineData(true, 2, 6, 0, -5, false)]
    [InlineData(false, 2, 7.2f, 4.4f, -8, true)]
    public void Whoever_a_door_shuts_in_is_put_out_on_the_doorstep_free_to_go(
        bool isPlayer, int floorNumber, float x, float y, float z, bool isShutIn)
    {
        using var duel = new Duel();
        var game = duel.Game;
        var neighbour = duel.MoveIn(Duel.Stroller);
        // The one shut in is always the visitor: the player in the neighbour's base, or the
        // neighbour in the player's.
        var home = isPlayer ? neighbour.HomeBaseManager! : game.PlayerBase;
        home.SetRebirthLevel(game.Content.RebirthLevels[^1]);
        var inside = home.Transform.ToWorld(new Vector3(x, y, z));
        if (isPlayer)
            game.Teleport(inside);
        else
            neighbour.SetNavmeshDestinationImmediately(inside);
        game.RunSeconds(0.3);
        var before = Spot();

        home.StartLockFloor(floorNumber);
        game.RunSeconds(0.2);

        Assert.False(home.floors[floorNumber - 1].IsDoorUnlocked);
        if (!isShutIn)
        {
            // Someone the door does not enclose must not be moved at all, hence the exact
            // comparison.
            Assert.Equal(before, Spot());
            return;
        }

        // In the base's own space the doorway is at z = 0, so a positive z means outside.
        Assert.True(Spot().Z > 0, $"Still in at {Spot()}.");
        if (isPlayer)
        {
            var away = home.Transform.ToWorld(new Vector3(0, 0, 6));
            Assert.True(game.TryWalkTo(() => away, () => game.Player.Transform.DistanceTo(away) < 1, 3));
        }
        else
        {
            Assert.True(neighbour.Agent.CanReach(neighbour.BaseAddress!.Position));
        }

        // Measured in the base's space, so the same numbers serve whichever base is used and
        // whichever way it faces.
        Vector3 Spot() => home.Transform.ToLocal((isPlayer ? game.Player.Transform : neighbour.Transform).Position);
    }

    [Fact]
    public void Toys_on_a_floor_that_closes_move_down_while_there_is_room_and_free_their_slots()
    {
        using var game = QuietTown.Start();
        var home = game.PlayerBase;
        home.SetRebirthLevel(new() { floorUnlocks = [new(1, 0, 1, 5), new(2, 0, 2, 5)] });
        Assert.Equal("Floor 2 Unlocked!", game.Notice());
        game.FillUp(home);
        // Copied, because the floor's own list changes when the floor closes.
        var upstairs = home.floors[1].tradeableCharacters.ToArray();

        // Three toys now face two slots: the first from upstairs takes the free one, and the
        // second is left over.
        home.SetRebirthLevel(new() { floorUnlocks = [new(1, 0, 2, 5)] });

        Assert.Same(home.floors[0].characterSlots[1], upstairs[0].CharacterSlotController);
        Assert.DoesNotContain(home.floors[1].characterSlots, slot => slot.isOccupied);
        Assert.Equal(("No space available for character!", 2), (game.Notice(), home.TotalCharacters));
        // The toy without room is switched off but not destroyed.
        Assert.True(upstairs[1].Exists() && !upstairs[1].Object.IsActive);
    }
}
