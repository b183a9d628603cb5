using PilferLane.Engine;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>Putting saved toys back into the player's base.</summary>
public sealed class RestoreTests
{
    private static SavedCharacterData[] SixToys =>
        [.. Enumerable.Range(0, 6).Select(slot => new SavedCharacterData("nibbet", slot, 1))];

    [Fact]
    public void Each_record_ends_up_as_near_to_its_place_as_the_base_allows()
    {
        using var game = QuietTown.Start(WithSave(
            new("nibbet", 3, 1),
            new("dawdle", 3, 1),
            new("no-such-toy", 5, 1),
            new("zib", -1, 1),
            new("tock", 6, 0),
            new("twirl", 7, 1),
            new("clank", 0, 2),
            new("steeps", 99, 1)));

        Assert.Equal(
            [
                new("dawdle", 0, 1), new("zib", 1, 1), new("clank", 2, 1),
                new("nibbet", 3, 1), new("steeps", 4, 1), new("tock", 6, 1),
            ],
            game.Data.LoadCharacterInBase());
        Assert.All(game.PlayerBase.GetCharacters(), toy => Assert.True(toy.CanBeSoldBy(game.Player)));
        Assert.Equal(
            ["Failed to spawn character with ID: no-such-toy", "Failed to spawn character with ID: twirl"],
            game.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_save_in_the_middle_of_the_restore_keeps_the_records_still_to_come()
    {
        var saved = SixToys;
        using var game = new HeadlessGame(WithSave(saved));
        game.RunUntil(() => game.PlayerBase.TotalCharacters == 2);

        game.PlayerBase.GetCharacters()[0].Sell();

        Assert.Equal(saved.Skip(1), game.Data.LoadCharacterInBase());
    }

    [Fact]
    public void A_save_before_the_restore_loses_nothing_and_a_second_restore_under_way_doubles_nothing()
    {
        using var game = new HeadlessGame(WithSave(SixToys));

        game.PlayerBase.AutoSaveCharacters();
        Assert.Equal(SixToys, game.Data.LoadCharacterInBase());

        game.RunUntil(() => game.PlayerBase.TotalCharacters == 2);
        game.Manager.ReloadPlayerSavedCharacters();
        game.RunSeconds(1);
        Assert.Equal(SixToys, game.Data.LoadCharacterInBase());
    }

    [Fact]
    public void Records_that_find_no_room_are_given_up_along_with_their_toys()
    {
        using var game = QuietTown.Start(WithSave([.. SixToys, .. SixToys]));
        int slots = game.PlayerBase.floors[0].Capacity;

        Assert.Equal(slots, game.Data.LoadCharacterInBase().Count);
        Assert.Equal(slots, game.Spawner.Object.GetAllInChildren<TradeableCharacterController>().Count);
        Assert.Contains("Could not place character Nibbet - no available slots", game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_stored_rebirth_level_beyond_the_list_counts_as_the_last()
    {
        using var game = new HeadlessGame(
            GameOptions.Alone with { Prepare = host => host.Save.Set(DataManager.CURRENT_REBIRTH, 99) });

        Assert.Same(game.Content.RebirthLevels[^1], game.PlayerBase.currentRebirthData);
        Assert.True(game.PlayerBase.floors[1].isUnlocked);
    }

    private static GameOptions WithSave(params SavedCharacterData[] records) =>
        GameOptions.Alone with { Prepare = host => host.Save.Set(DataManager.CURRENT_CHARACTERS, records.ToList()) };
}
