/*
 * Checks what becomes of the toys recorded in a save when a game starts, and what later saves
 * write back. Most tests put records into the save before the start and compare them with what
 * LoadCharacterInBase reads afterwards. A game from QuietTown.Start has finished putting toys back
 * when the test gets it, while a plain HeadlessGame is still to do so, which lets a test step in
 * halfway. The rule behind most of them is that a record without a toy in the base is kept until a
 * rebirth clears it.
 */
using System.Text.Json;
using PilferLane.Engine;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>Putting saved toys back into the player's base.</summary>
public sealed class RestoreTests
{
    /// <summary>
    /// Builds a new array on each use, with slots 0 to 5 of the first floor filled in order.
    /// </summary>
    private static SavedCharacterData[] SixToys =>
        [.. Enumerable.Range(0, 6).Select(slot => new SavedCharacterData("nibbet", slot, 1))];

    [Fact]
    public void Each_record_ends_up_as_near_to_its_place_as_the_base_allows()
    {
        // Nibbet takes slot 3, so Dawdle, which wants it too, goes to the first free slot, 0.
        // Zib's slot -1 leads to slot 1. Tock keeps slot 6 though its floor 0 becomes 1. Clank's
        // floor 2 is not open, so it gets slot 2, and Steeps's slot 99 becomes 4, as 3 is taken.
        using var game = QuietTown.Start(WithSave(
            new("nibbet", 3, 1),
            new("dawdle", 3, 1),
            new("no-such-toy", 5, 1),
            new("zib", -1, 1),
            new("tock", 6, 0),
            new("twirl", 7, 1),
            new("clank", 0, 2),
            new("steeps", 99, 1)));

        // The records that could not be placed are kept as they were.
        Assert.Equal(
            [
                new("dawdle", 0, 1), new("zib", 1, 1), new("clank", 2, 1),
                new("nibbet", 3, 1), new("steeps", 4, 1), new("tock", 6, 1),
                new("no-such-toy", 5, 1), new("twirl", 7, 1),
            ],
            game.Data.LoadCharacterInBase());
        // Being put back must also restore ownership, or the player could not sell these toys.
        Assert.All(game.PlayerBase.GetCharacters(), toy => Assert.True(toy.CanBeSoldBy(game.Player)));
        Assert.Equal(
            ["Failed to spawn character with ID: no-such-toy", "Failed to spawn character with ID: twirl"],
            game.Log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toy_paid_for_and_walking_home_when_the_game_is_killed_is_in_the_base_at_the_next_start(bool isSold)
    {
        var nibbet = ShippedContent.Value.Characters["nibbet"];
        // A toy sold on its way home gives back its resale price, so just the difference is lost.
        float paid = nibbet.purchasePrice - (isSold ? nibbet.GetReSellPrice() : 0);
        float money;
        TemporaryFolder copy;
        using (var game = QuietTown.Start())
        {
            money = game.Money;
            var toy = game.Buy();
            // Long enough for the purchase to be paid, too short for the toy to reach a slot.
            game.RunSeconds(1);
            Assert.Null(toy.CharacterSlotController);
            if (isSold)
                toy.Sell();
            // The slot held for the toy has to be given up when it is sold on the way. The
            // reservation is compared in that case only.
            Assert.Equal((money - paid, 0), (game.Money, isSold ? game.PlayerBase.Reserved() : 0));
            // Paying is not enough to unlock the toy. The next start does so when it puts the toy
            // into the base.
            Assert.False(game.Data.GetCharacterUnlocked(nibbet));

            // The folder as a kill leaves it, with no chance to write anything more.
            copy = TemporaryFolder.CopyOf(game.DataFolder);
        }

        // Declared before the next game, so the folder is removed after that game has let go of
        // it.
        using var killed = copy;
        using var next = new HeadlessGame(GameOptions.Alone with { DataFolder = copy.Path });
        next.RunUntil(() => next.Manager.AreBasesStocked);

        Assert.Equal(money - paid, next.Money);
        Assert.Equal(isSold ? [] : ["nibbet"], next.PlayerBase.GetCharacters().Select(t => t.CharacterData.characterID));
        Assert.All(next.PlayerBase.GetCharacters(), t => Assert.True(t.CanBeSoldBy(next.Player)));
        // The toy was never in a slot, so it gets the first one on the first floor.
        Assert.Equal(isSold ? [] : [new("nibbet", 0, 1)], next.Data.LoadCharacterInBase());
        Assert.Equal(!isSold, next.Data.GetCharacterUnlocked(nibbet));
    }

    [Fact]
    public void A_save_in_the_middle_of_the_restore_keeps_the_records_still_to_come()
    {
        var saved = SixToys;
        using var game = new HeadlessGame(WithSave(saved));
        // Stops with slots 0 and 1 filled and four records still waiting.
        game.RunUntil(() => game.PlayerBase.TotalCharacters == 2);

        // Selling saves the base. Writing just the toys that stand there would leave slot 1 alone
        // and lose slots 2 to 5.
        game.PlayerBase.GetCharacters()[0].Sell();

        Assert.Equal(saved.Skip(1), game.Data.LoadCharacterInBase());
    }

    [Fact]
    public void A_save_before_the_restore_loses_nothing_and_a_second_restore_under_way_doubles_nothing()
    {
        using var game = new HeadlessGame(WithSave(SixToys));

        // The base is still empty here, so a save of its toys alone would wipe all six records.
        game.PlayerBase.AutoSaveCharacters();
        Assert.Equal(SixToys, game.Data.LoadCharacterInBase());

        game.RunUntil(() => game.PlayerBase.TotalCharacters == 2);
        // Asks for the restore again with two toys placed. A second pass running beside the first
        // would put some records in twice.
        game.Manager.ReloadPlayerSavedCharacters();
        game.RunSeconds(1);
        Assert.Equal(SixToys, game.Data.LoadCharacterInBase());
    }

    [Fact]
    public void A_base_that_its_saved_toys_will_fill_takes_no_purchase_while_they_are_put_back()
    {
        // Eight records are as many as the base has slots at this level.
        using var game = new HeadlessGame(WithSave(
            [.. Enumerable.Range(0, 8).Select(slot => new SavedCharacterData("nibbet", slot, 1))]));
        float money = game.Money;
        // Six slots look free at this moment, but each is spoken for by a record.
        game.RunUntil(() => game.PlayerBase.TotalCharacters == 2);

        // Bought now, the toy would reach home to find every slot taken, and be neither placed nor saved.
        game.Manager.OnBuyTradeableCharacter(game.Walker("dawdle"));

        // The refusal comes before any payment, and no slot is held.
        Assert.Equal((money, 0), (game.Money, game.PlayerBase.Reserved()));
        Assert.StartsWith("Your base is full", game.Notice());
    }

    [Fact]
    public void Records_that_find_no_room_are_kept_without_their_toys_until_a_rebirth_gives_them_up()
    {
        // Thirteen records for eight slots: slots 8 to 11 do not exist yet, nor does the third
        // floor.
        SavedCharacterData[] saved =
            [.. Enumerable.Range(0, 12).Select(slot => new SavedCharacterData("nibbet", slot, 1)), new("clank", 0, 3)];
        using var game = QuietTown.Start(WithSave(saved));
        // Counts active copies under the spawner, not just those in the base, so a toy made for a
        // record without room would show up.
        Assert.Equal(8, game.Spawner.Object.GetAllInChildren<TradeableCharacterController>().Count);

        // Frees slot 7, which the new toy takes. The five records without room stay as they are
        // and do not move up into it.
        game.PlayerBase.GetCharacters()[^1].Sell();
        game.Stock(game.PlayerBase, "dawdle");
        Assert.Equal([.. saved.Take(7), new("dawdle", 7, 1), .. saved.Skip(8)], game.Data.LoadCharacterInBase());

        foreach (var toy in game.PlayerBase.GetCharacters().Take(2))
            toy.Sell();
        game.QualifyFor(game.Content.RebirthLevels[1]);
        game.Click(game.Open<UIRebirth>(game.Hud.rebirthBtn).rebirthBtn);
        Assert.Empty(game.Data.LoadCharacterInBase());
    }

    [Fact]
    public void Records_that_can_not_be_read_are_kept_as_they_stand_until_a_rebirth_gives_them_up()
    {
        // A slot of 1.5 is no whole number, so this record can't be turned into a
        // SavedCharacterData.
        const string Unreadable = """{"characterId":"dawdle","slotIndex":1.5,"floorNumber":1}""";
        const string Readable = """{"characterId":"nibbet","slotIndex":0,"floorNumber":1}""";
        using var saved = JsonDocument.Parse($"[{Readable},{Unreadable}]");
        using var game = QuietTown.Start(GameOptions.Alone with
        {
            Prepare = host => host.Save.Set(DataManager.CURRENT_CHARACTERS, saved.RootElement),
        });

        // Single shows that just the readable record became a toy. Selling it forces a save, which
        // has to carry the other one along.
        game.PlayerBase.GetCharacters().Single().Sell();
        List<JsonElement> kept = [];
        // The list passed in receives the records that could not be read. Their raw text is
        // compared, so even a reformatted record would fail.
        Assert.Empty(game.Data.LoadCharacterInBase(kept));
        Assert.Equal(Unreadable, Assert.Single(kept).GetRawText());

        game.QualifyFor(game.Content.RebirthLevels[1]);
        game.Click(game.Open<UIRebirth>(game.Hud.rebirthBtn).rebirthBtn);
        // Emptied so that it holds just what the second load finds.
        kept.Clear();
        Assert.Empty(game.Data.LoadCharacterInBase(kept));
        Assert.Empty(kept);
    }

    /// <summary>
    /// The text "2" counts as level 2, where the first floor has room for slots 0 to 9 and the
    /// second is open, so all twelve toys are placed. The text "two" is no number and leaves the
    /// eight slots of a new base. The records stay the same either way.
    /// </summary>
    [Theory]
    [InlineData("2", 12)]
    [InlineData("two", 8)]
    public void A_rebirth_level_stored_as_text_loses_no_toy(string level, int placed)
    {
        SavedCharacterData[] saved =
        [
            .. Enumerable.Range(0, 10).Select(slot => new SavedCharacterData("nibbet", slot, 1)),
            new("dawdle", 0, 2), new("clank", 1, 2),
        ];
        using var game = QuietTown.Start(GameOptions.Alone with
        {
            Prepare = host =>
            {
                host.Save.Set(DataManager.CURRENT_CHARACTERS, saved.ToList());
                host.Save.Set(DataManager.CURRENT_REBIRTH, level);
            },
        });

        Assert.Equal(placed, game.PlayerBase.TotalCharacters);
        Assert.Equal(saved, game.Data.LoadCharacterInBase());
    }

    [Fact]
    public void A_long_name_from_the_save_is_shortened_on_its_sign_and_kept_whole_in_the_save()
    {
        // The sign shows the first 19 characters and an ellipsis, 20 in all, which cuts the name
        // before its line break. The save and the player keep the full text.
        const string Name = "The Most Magnificent\nPilferer of the Whole Lane";
        using var game = new HeadlessGame(
            GameOptions.Alone with { Prepare = host => host.Save.Set(DataManager.PLAYER_NAME, Name) });

        Assert.Equal("The Most Magnificen…'s Base", game.PlayerBase.baseName.Text);
        Assert.Equal(Name, game.Data.LoadPlayerName());
        Assert.Equal(Name, game.Player.CharacterName);
    }

    [Fact]
    public void A_stored_rebirth_level_beyond_the_list_counts_as_the_last()
    {
        // Level 99 lies past the end of the list. It has to give the last level's data and its
        // open second floor, not an index out of range.
        using var game = new HeadlessGame(
            GameOptions.Alone with { Prepare = host => host.Save.Set(DataManager.CURRENT_REBIRTH, 99) });

        Assert.Same(game.Content.RebirthLevels[^1], game.PlayerBase.currentRebirthData);
        Assert.True(game.PlayerBase.floors[1].isUnlocked);
    }

    /// <summary>
    /// Writes the records into the host's save before the game reads it.
    /// </summary>
    private static GameOptions WithSave(params SavedCharacterData[] records) =>
        GameOptions.Alone with { Prepare = host => host.Save.Set(DataManager.CURRENT_CHARACTERS, records.ToList()) };
}
