/*
 * Carries out rebirths through their screen and checks what they demand, what they take and give,
 * and what ends up in the save. Most tests meet a level's demands with QualifyFor or by hand, open
 * the screen from its button and click to be reborn. The games are made inside the tests, since
 * some need a data folder that outlives the game or a save filled before it starts.
 * AssertEmptyBaseOf is the shared check on the state a rebirth leaves behind.
 */
using PilferLane.Engine;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>What a rebirth takes, gives and saves.</summary>
public sealed class RebirthTests
{
    [Fact]
    public void Every_rebirth_trades_toys_and_money_for_the_next_level_which_a_restart_keeps()
    {
        // The folder outlives the games made in the loop. A game is disposed at the end of its
        // pass, so the next one starts from what it saved.
        using var folder = new TemporaryFolder();
        var levels = ShippedContent.Value.RebirthLevels;
        var before = levels[0];

        // The last level is offered again.
        foreach (var level in levels.Skip(1).Append(levels[^1]))
        {
            var sounds = new RecordedSounds();
            using var game = new HeadlessGame(
                GameOptions.Alone with { DataFolder = folder.Path, Prepare = host => host.Audio.Output = sounds });
            game.RunSeconds(1);
            // On the first pass this checks a new player against level 0, and later the level
            // reached in the previous pass, now read back from disk. With three levels the passes
            // would aim for 1, 2 and 2 again.
            AssertEmptyBaseOf(before, game);

            game.QualifyFor(level);
            // One toy beyond what QualifyFor provides, which the rebirth must clear away too.
            game.Stock(game.PlayerBase, "nibbet");
            var screen = game.Open<UIRebirth>(game.Hud.rebirthBtn);
            // A reward row is named after its equipment, or by the reward's own title when it has
            // none.
            Assert.Equal(
                level.RebirthUnlockeds.Select(reward => reward.unlockedEquipment?.name ?? reward.title),
                screen.Shown<ItemRebirthUnlock>().Select(row => row.titleText.Text));
            game.Click(screen.rebirthBtn);

            AssertEmptyBaseOf(level, game);
            // The starting cash replaces the old money and is not added to it.
            Assert.Equal(level.startingCash, game.Money);
            Assert.Equal(GameUtility.FormatCurrency(level.startingCash, 2), game.Hud.moneyText.Text);
            Assert.Contains("Reward", sounds.Names);
            Assert.True(screen.rebornMark.IsActive);
            before = level;
        }
    }

    [Fact]
    public void A_rebirth_is_saved_in_one_write()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        game.QualifyFor(game.Content.RebirthLevels[1]);
        var screen = game.Open<UIRebirth>(game.Hud.rebirthBtn);
        // This is read after the preparations and the opening, so that only the click can account
        // for a difference.
        string before = Read("save.json");

        game.Click(screen.rebirthBtn);

        // The last good copy is what the latest write replaced.
        Assert.NotEqual(before, Read("save.json"));
        // Had the rebirth written twice, this copy would hold the halfway state of the first write
        // and differ from the text read before the click.
        Assert.Equal(before, Read("save.last-good.json"));

        string Read(string name) => File.ReadAllText(Path.Combine(game.DataFolder, name));
    }

    /// <summary>
    /// The second row has exactly the required money, which is not enough. In the third, two
    /// mutations of one toy leave the other name missing. The last shows that neither the order nor
    /// the mutation matters.
    /// </summary>
    [Theory]
    [InlineData(1, "first", "second", true)]
    [InlineData(0, "first", "second", false)]
    [InlineData(1, "first", "first-gold", false)]
    [InlineData(1, "second-blood", "first-gold", true)]
    public void It_takes_more_than_the_required_money_and_each_required_name_in_any_mutation(
        int extraMoney, string firstToy, string secondToy, bool isAllowed)
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        var level = game.Content.RebirthLevels[1];
        var (first, second) = (level.requiredCharacter[0].characterID, level.requiredCharacter[1].characterID);
        // The words in the test data stand for the level's real IDs: "first-gold" becomes the
        // first required ID followed by "-gold".
        var placed = new[] { firstToy, secondToy }
            .Select(id => game.Stock(game.PlayerBase, id.Replace("first", first).Replace("second", second)))
            .Select(toy => toy.CharacterData)
            .ToList();
        game.Data.SetCurrentMoney(level.requiredCash + extraMoney);

        var screen = game.Open<UIRebirth>(game.Hud.rebirthBtn);
        Assert.Equal(isAllowed, screen.rebirthBtn.Interactable);
        string required = GameUtility.FormatCurrency(level.requiredCash, 2);
        Assert.Equal($"{required}/{required}", screen.cashRequire.Text);
        // A requirement that is met shows the sprite of the toy actually placed, in white, so a
        // mutation appears as itself. One that is not met shows the wanted sprite in black.
        Assert.Equal(
            level.requiredCharacter.Select(wanted =>
                placed.Find(toy => toy.characterName == wanted.characterName) is { } toy
                    ? (toy.characterSprite, Color.White)
                    : (wanted.characterSprite, Color.Black)),
            screen.Shown<ItemRebirthRequirement>().Select(row => (row.iconImage.Sprite, row.iconImage.Color)));

        // The click is made even when the button is not interactable, and must then leave the
        // rebirth count at 0.
        game.Click(screen.rebirthBtn);
        Assert.Equal(isAllowed ? 1 : 0, game.Data.GetCurrentRebirth());
    }

    [Theory]
    [InlineData("toy")]
    [InlineData("money")]
    public void What_was_lost_since_the_opening_no_longer_counts(string loss)
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        game.QualifyFor(game.Content.RebirthLevels[1]);
        var screen = game.Open<UIRebirth>(game.Hud.rebirthBtn);
        if (loss == "toy")
            game.PlayerBase.GetCharacters()[0].CharacterSlotController!.UnAssignCharacterSlot();
        else
            game.Data.SetCurrentMoney(10);
        // The button keeps the state it got at the opening, so the demands have to be checked
        // again when it is clicked.
        Assert.True(screen.rebirthBtn.Interactable);

        game.Click(screen.rebirthBtn);

        Assert.Equal(0, game.Data.GetCurrentRebirth());
        Assert.NotEmpty(game.PlayerBase.GetCharacters());
        Assert.False(screen.rebornMark.IsActive);
    }

    [Fact]
    public void One_opening_gives_one_rebirth_and_the_next_shows_the_next_level()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        var levels = game.Content.RebirthLevels;
        game.QualifyFor(levels[1]);
        var screen = game.Open<UIRebirth>(game.Hud.rebirthBtn);
        game.Click(screen.rebirthBtn);
        Assert.False(screen.rebirthBtn.Interactable);

        game.QualifyFor(levels[1]);
        // The button is disabled by now, so the method is called directly to show that it refuses
        // a second rebirth by itself. The toys just added would be gone if it did not.
        screen.Rebirth();
        Assert.NotEmpty(game.PlayerBase.GetCharacters());

        game.Click(screen.closeBtn);
        game.Open<UIRebirth>(game.Hud.rebirthBtn);
        // The check is on the variable from the first opening, so the same screen must have been
        // reset and filled again.
        Assert.False(screen.rebornMark.IsActive);
        Assert.Equal(
            levels[2].requiredCharacter.Select(toy => toy.characterName),
            screen.Shown<ItemRebirthRequirement>().Select(row => row.titleText.Text));
    }

    [Fact]
    public void Saved_toys_that_were_not_yet_put_back_do_not_outlive_a_rebirth()
    {
        var level = ShippedContent.Value.RebirthLevels[1];
        // The required toys come first and take the lowest slots, so they are put back before the
        // six others.
        string[] ids = [.. level.requiredCharacter.Select(toy => toy.characterID), .. Enumerable.Repeat("nibbet", 6)];
        List<SavedCharacterData> saved = [.. ids.Select((id, slot) => new SavedCharacterData(id, slot, 1))];
        using var game = new HeadlessGame(
            GameOptions.Alone with { Prepare = host => host.Save.Set(DataManager.CURRENT_CHARACTERS, saved) });
        game.Data.SetCurrentMoney(level.requiredCash * 2);
        // Saved toys return to the base over time. Stopping at this count leaves the six others
        // still waiting when the rebirth happens.
        game.RunUntil(() => game.PlayerBase.TotalCharacters == level.requiredCharacter.Count);

        var screen = UIManager.Ins.OpenUI<UIRebirth>();
        screen.Rebirth();
        screen.CloseDirectly();
        // This gives toys still waiting the time to turn up in the base, where the check below
        // would find them.
        game.RunSeconds(1);

        AssertEmptyBaseOf(level, game);
    }

    private static void AssertEmptyBaseOf(SORebirthLevelData level, HeadlessGame game)
    {
        Assert.Equal(level.rebirthLevel, game.Data.GetCurrentRebirth());
        Assert.Equal(0, game.PlayerBase.TotalCharacters);
        Assert.Empty(game.Data.LoadCharacterInBase());
        // The unlocked floors must match the level's list in number and order as well as in slots
        // and lock time.
        Assert.Equal(
            level.floorUnlocks.Select(floor => (floor.slotsUnlocked, floor.lockBaseTime)),
            from floor in game.PlayerBase.floors where floor.isUnlocked select (floor.Capacity, floor.lockBaseTime));
    }
}
