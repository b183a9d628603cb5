/*
 * Follows toys through the spawner: drawn by weight, taken from a pool, sent down the lane or
 * straight to a base, and given back. QuietTown supplies a town whose lane stays empty until a
 * test asks for a walker, while the tests of the lane's own rhythm start a plain HeadlessGame.
 * Walkers lists the toys on the lane and Pooled the idle ones, and a toy placed in a base is in
 * neither. Timed checks stop just before or just after the moment something is due.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>The lane's walkers, their pools and the opponents' starting stock.</summary>
public sealed class SpawnerTests
{
    [Fact]
    public void Walkers_set_off_one_interval_apart_up_to_the_limit_and_go_back_to_their_pools()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        var spawner = game.Spawner;
        spawner.maxActiveCharacters = 3;
        // Stops just short of one interval: the first walker has to wait for it too.
        game.RunSeconds(spawner.spawnInterval - 0.1);
        Assert.Empty(spawner.Walkers);

        // Six intervals would be enough for six walkers, so it is the limit that holds the number
        // at three.
        game.RunSeconds(6 * spawner.spawnInterval);
        Assert.Equal(3, spawner.Walkers.Count);

        // A walker turns inactive on reaching its destination, and the same object then waits in
        // the pool.
        var first = spawner.Walkers[0];
        game.RunUntil(() => !first.Object.IsActive, 90);
        Assert.True(first.Transform.DistanceTo(spawner.destinationPoint) < 2);
        Assert.Contains(first, spawner.Pooled);
    }

    [Fact]
    public void The_draw_follows_the_weights_and_leaves_out_an_exclusive_toy_until_it_is_earned()
    {
        using var game = QuietTown.Start();
        var exclusive = game.Content.Characters.Values.First(data => data.isExclusiveLocked);
        var likeliest = game.Content.Characters.Values.MaxBy(data => data.spawnChance)!;
        var draws = Draw();
        Assert.DoesNotContain(draws, data => data.isExclusiveLocked);
        float share = draws.Count(data => data == likeliest) / (float)draws.Count;
        // With 5,000 draws the share has a standard deviation of at most about 0.007, so a margin
        // of 0.02 allows for chance but not for wrong weights.
        Assert.Equal(likeliest.spawnChance / game.Spawner.totalSpawnWeight, share, 0.02);
        Assert.Null(game.Spawner.SpawnCharacter(exclusive));

        // The save records the toy as earned, and the spawner is then told so that it fills the
        // pools and lets the toy into the draw.
        game.Data.SetCharacterUnlocked(exclusive.characterName);
        game.Spawner.OnCharacterUnlocked(exclusive.characterName);

        Assert.Contains(exclusive, Draw());
        // Unlocking goes by name, so each variant that shares the name gets a pool, and no other
        // exclusive toy does.
        Assert.Equal(
            game.Content.Characters.Values.Where(data => data.characterName == exclusive.characterName),
            game.Spawner.Pooled.Select(toy => toy.CharacterData).Where(data => data.isExclusiveLocked).Distinct());

        List<SOTradeableCharacterData> Draw() =>
            [.. Enumerable.Range(0, 5000).Select(_ => game.Spawner.GetRandomCharacterData()!.characterData)];
    }

    [Fact]
    public void Each_pool_starts_with_its_toys_size_and_a_copy_that_leaves_for_a_base_is_not_made_again()
    {
        using var game = QuietTown.Start();
        var spawner = game.Spawner;
        // Gives the pools time to fill before they are counted.
        game.RunSeconds(5);
        // The identifier is part of the compared pair so that a failure names the toy.
        Assert.All(spawner.characterSpawnData.Where(entry => !entry.characterData.isExclusiveLocked), entry =>
            Assert.Equal((entry.characterData.characterID, game.Content.Toys.InitialPoolSizeOf(entry.characterData)),
                (entry.characterData.characterID, Idle(entry.characterData))));

        // The content fills the likeliest toy's pool for more than its mean share of a full lane.
        var likeliest = game.Content.Characters.Values.MaxBy(data => data.spawnChance)!;
        int idle = Idle(likeliest);
        Assert.True(idle > spawner.maxActiveCharacters * likeliest.spawnChance / spawner.totalSpawnWeight);

        // The toy for the base comes out of the pool. A second later the pool is still one short,
        // so no replacement was made, and selling the toy brings the count back.
        var placed = game.Stock(game.PlayerBase, likeliest.characterID);
        game.RunSeconds(1);
        Assert.Equal(idle - 1, Idle(likeliest));

        placed.Sell();
        Assert.Equal(idle, Idle(likeliest));

        int Idle(SOTradeableCharacterData data) => spawner.Pooled.Count(toy => toy.CharacterData == data);
    }

    [Fact]
    public void Filling_a_pool_keeps_what_an_earlier_spawn_left_in_it_and_a_full_pool_destroys()
    {
        using var game = QuietTown.Start();
        var entry = game.Spawner.FindEntry("zib")!;
        // Both are out of the pool at once. The first goes back before the pool is filled, the
        // second after.
        var (early, surplus) = (game.Walker("zib"), game.Walker("zib"));
        game.Spawner.ReturnCharacterToPool(early, entry.characterData);

        entry.maxPoolSize = 2;
        // Filling has to count the copy already there: the pool ends at its limit of two with that
        // copy still in it, which leaves no room for the surplus one.
        game.Spawner.CreateInitialPoolAsync(entry).Forget();
        game.Spawner.ReturnCharacterToPool(surplus, entry.characterData);
        game.RunFrame();

        Assert.Equal(2, game.Spawner.Pooled.Count(toy => toy.CharacterData == entry.characterData));
        Assert.Contains(early, game.Spawner.Pooled);
        Assert.False(surplus.Exists());
    }

    [Fact]
    public void A_reused_copy_starts_clean_and_the_tracker_of_its_last_walk_lets_it_be()
    {
        using var game = QuietTown.Start();
        var toy = game.Buy();
        // Keeps the tracker of the walk home running while the toy is on its way, so that it is
        // still there when the toy is reused.
        toy.MarkAsSold();
        game.RunFrames(5);
        // Empties the pool of this kind, so that the sold toy is the only idle copy and the next
        // spawn has to return it.
        while (game.Spawner.Pooled.Any(idle => idle.CharacterData == toy.CharacterData))
            game.Spawner.SpawnCharacterForDirectAssignment(toy.CharacterData);
        toy.Sell();

        // Out again before the old tracker's next look, standing still as if it had arrived.
        var reused = game.Spawner.SpawnCharacterForDirectAssignment(toy.CharacterData)!;
        // With an owner set, the reused toy looks to the old tracker like one that has come home.
        // If that tracker still acted, the toy would end up in the base and no longer be
        // available.
        reused.OnSetICharacterIdentity(game.Player);
        game.RunSeconds(2);

        Assert.Same(toy, reused);
        Assert.Equal((true, 0), (reused.IsAvailable, game.PlayerBase.TotalCharacters));
    }

    [Fact]
    public void Clearing_everything_destroys_walkers_and_pools_and_stops_the_lane()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        game.RunSeconds(7);

        game.Spawner.ClearAll();
        // Time enough for a walker to set off or a pool to go on filling, had either been left
        // running.
        game.RunSeconds(5);

        // Idle copies are inactive, so they have to be asked for explicitly.
        Assert.Empty(game.Spawner.Object.GetAllInChildren<TradeableCharacterController>(includeInactive: true));
    }

    [Fact]
    public void A_toys_label_gives_way_to_the_alert_while_it_is_stolen()
    {
        using var game = QuietTown.Start();
        var toy = game.Stock(game.PlayerBase, "rumpadum-gold");
        var (label, data) = (toy.tradeableCharacterText!, toy.CharacterData);
        // The variant is left out of the name and shown on the rarity line instead.
        Assert.Equal(("Rumpadum", $"${data.incomePerSecond:F0}/S"),
            (label.GetNameText(), label.GetMoneyPerSecondText()));
        Assert.Equal("<color=#FFD700>Gold</color>", label.rarityText!.Text);

        toy.OnCharacterStolen(true, game.Player);
        Assert.Equal((false, true), (label.nameText!.Object.IsActive, label.alertText!.Object.IsActive));

        // The toy is sold while still marked as stolen, so it goes back to its pool in that state.
        // Stocking two brings it out again even if another idle copy goes first, and its label
        // must then be back to normal.
        game.PlayerBase.floors[0].characterSlots[0].OnSellCharacter();
        game.Stock(game.PlayerBase, "rumpadum-gold");
        game.Stock(game.PlayerBase, "rumpadum-gold");
        Assert.Equal((false, true, false),
            (toy.isStolen, label.nameText.Object.IsActive, label.alertText.Object.IsActive));
    }

    [Fact]
    public void The_lane_starts_again_once_however_often_it_is_asked_and_a_batch_ignores_its_limit()
    {
        using var game = QuietTown.Start();
        var spawner = game.Spawner;
        // Two requests must leave one loop running: after one interval there is one walker, not
        // two.
        spawner.StartAutoSpawnManual();
        spawner.StartAutoSpawnManual();
        game.RunSeconds(spawner.spawnInterval + 0.1);
        Assert.Single(spawner.Walkers);

        // Keeps the lane from adding walkers of its own, so the counts below grow through the
        // batch alone.
        spawner.maxActiveCharacters = 1;
        // The batch spawns at 0, 0.5 and 1 second. At 0.9 two of its toys have joined the earlier
        // walker, making three, and at 1.1 the last makes four and completes the task.
        var batch = spawner.SpawnMultipleCharactersAsync(3, delayBetween: 0.5f);
        game.RunSeconds(0.9);
        Assert.Equal((false, 3), (batch.IsCompleted, spawner.Walkers.Count));
        game.RunSeconds(0.2);
        Assert.Equal((true, 4), (batch.IsCompleted, spawner.Walkers.Count));

        // A toy meant for a base is not tracked and does not join the walkers, so their number
        // stays at four.
        var placed = spawner.SpawnCharacterByRarityForDirectAssignment(CharacterRarity.Mythic)!;
        Assert.Equal((CharacterRarity.Mythic, false), (placed.CharacterData.rarity, placed.IsBeingTracked));
        Assert.Equal(4, spawner.Walkers.Count);
    }

    [Fact]
    public void An_opponents_starting_stock_follows_the_table_and_what_the_chances_leave_means_none()
    {
        using var game = QuietTown.Start();
        // Half the draws give 2 or 3 and 30 percent give 7. The 20 percent that no option covers
        // give 0.
        game.Manager.distributionSettingsSO = new()
        {
            distributionSettings = new() { distributionOptions = [new(50, 2, 3), new(30, 7, 7)] },
        };
        var shares = Draw().CountBy(count => count).OrderBy(share => share.Key).ToList();
        Assert.Equal([0, 2, 3, 7], shares.Select(share => share.Key));
        // Rounds each share of the 10,000 draws to the nearest 5 percent, which is 500 draws:
        // 2,030 draws give 4.06, then 4, then 20.
        Assert.Equal([20, 25, 25, 30], shares.Select(share => Math.Round(share.Value / 500.0) * 5));

        // Without a table the count falls back to 0 to 3.
        game.Manager.distributionSettingsSO = null;
        Assert.Equal([0, 1, 2, 3], Draw().Distinct().Order());

        IEnumerable<int> Draw() => Enumerable.Range(0, 10_000).Select(_ => game.Manager.DetermineAICharacterCount());
    }

    [Fact]
    public void Extra_toys_for_an_opponent_are_its_own_and_stop_when_its_base_is_full()
    {
        // Uses the default options because this test needs an opponent's base.
        using var game = QuietTown.Start(new GameOptions());
        var theirs = game.Bases[1];
        // Free slots over all floors. Asking for 99 has to end at this number, and the result
        // reports how many were really placed.
        int room = theirs.floors.Sum(floor => floor.Capacity - floor.Load);

        var added = game.Manager.SpawnAdditionalCharactersForAI(1, 99);
        game.RunUntil(() => added.IsCompleted);

        Assert.True(added is { Result: var placed } && placed == room);
        Assert.All(theirs.GetCharacters(), toy => Assert.Same(theirs.characterIdentity, toy.characterIdentity));
    }
}
