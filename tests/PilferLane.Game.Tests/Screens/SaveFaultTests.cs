/*
 * Makes saving fail and checks that the player is told, that saving is tried again, and that the
 * progress reaches the disk once it can. The fault is a directory named like the save file with
 * ".new" added, and deleting it lets saving work again. Two tests then open the file with a
 * SaveStore of their own, to compare what is on disk with what the game held.
 */
using PilferLane.Engine;
using PilferLane.Engine.Storage;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>A player who can't keep their progress hears of it in the game, not only on standard error.</summary>
public sealed class SaveFaultTests
{
    private const string Notice = "Your progress can't be saved! It is kept while the game runs.";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notice_says_so_in_red_when_it_happens(bool isAtStart)
    {
        using var folder = new TemporaryFolder();
        string save = folder.File(SaveStore.FileName);
        // With a damaged save and the obstacle both there beforehand, the fault arises while the
        // game starts. In the other case the game starts well, and collecting money sets off the
        // write that fails.
        if (isAtStart)
            File.WriteAllText(save, "damaged");
        var obstacle = isAtStart ? Directory.CreateDirectory(save + ".new") : null;
        using var game = QuietTown.Start(GameOptions.Alone with { DataFolder = folder.Path });
        if (obstacle == null)
        {
            Assert.NotEqual(Notice, game.Notice());
            obstacle = Directory.CreateDirectory(save + ".new");
            game.Data.CollectMoney(5);
        }

        game.RunSeconds(1);
        var line = game.Hud.NotificationText!;
        // The alpha is taken from the line itself, since it may be fading. Only the red, green and
        // blue are really compared.
        Assert.Equal((Notice, Color.Red with { A = line.Color.A }), (line.Text, line.Color));
        Assert.True(line.Alpha > 0);
        Assert.Contains(game.Log.At(LogLevel.Error), error => error.StartsWith("Progress could not be saved"));

        obstacle.Delete();
        game.Data.CollectMoney(5);
        // No time is run after the obstacle goes, so collecting money must itself bring the save
        // up to date.
        Assert.False(game.Host.Save.IsBehind);
    }

    [Fact]
    public void Progress_that_could_not_be_saved_is_tried_again_every_few_seconds_and_told_of_until_it_is_saved()
    {
        using var folder = new TemporaryFolder();
        string save = folder.File(SaveStore.FileName);
        using var game = QuietTown.Start(GameOptions.Alone with { DataFolder = folder.Path });
        var obstacle = Directory.CreateDirectory(save + ".new");
        game.Data.CollectMoney(5);
        var line = game.Hud.NotificationText!;

        game.RunSeconds(20);
        Assert.Equal((Notice, 1f), (line.Text, line.Alpha));
        // Another message takes over the line, and the notice must be back at full strength within
        // three seconds.
        game.Hud.ShowNotification("Not Enough Money!", Color.White);
        game.RunSeconds(3);
        Assert.Equal((Notice, 1f), (line.Text, line.Alpha));

        obstacle.Delete();
        // Nothing is collected here, so only the repeated attempt can save the progress. The four
        // seconds must also be enough for the notice to vanish.
        game.RunSeconds(4);
        Assert.False(game.Host.Save.IsBehind);
        Assert.Equal(game.Money, new SaveStore(save, flushToDisk: false, TextWriter.Null).Get(DataManager.CURRENT_MONEY, 0f));
        Assert.Equal(0, line.Alpha);
    }

    [Fact]
    public void What_could_not_be_saved_is_saved_as_the_game_closes_if_the_disk_allows_it_by_then()
    {
        using var folder = new TemporaryFolder();
        var obstacle = Directory.CreateDirectory(folder.File(SaveStore.FileName + ".new"));
        float money;
        using (var game = QuietTown.Start(GameOptions.Alone with { DataFolder = folder.Path }))
        {
            // The messages checked below must reach the log, so it is made to take in the
            // Information level.
            Log.SendTo(game.Log, LogLevel.Information);
            game.Stock(game.PlayerBase, "nibbet");
            money = game.Money;
            Assert.True(game.Host.Save.IsBehind);
            Assert.Contains("Kept 1 characters to save once progress can be saved", game.Log.Messages);
            Assert.DoesNotContain(game.Log.Messages, line => line.StartsWith("Auto-saved", StringComparison.Ordinal));
            // The block ends right after this, so the disposal of the game is the only chance left
            // to save.
            obstacle.Delete();
        }

        var saved = new SaveStore(folder.File(SaveStore.FileName), flushToDisk: false, TextWriter.Null);
        Assert.Equal(money, saved.Get(DataManager.CURRENT_MONEY, 0f));
        Assert.Equal([new("nibbet", 0, 1)], saved.GetList<SavedCharacterData>(DataManager.CURRENT_CHARACTERS));
    }
}
