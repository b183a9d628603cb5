/*
 * Checks the limits of the draws and scalings in AIBotSettings, then the warning about starting
 * toys whose chances add up to too much. The second test loads an edited copy of the content into
 * a game and reads that game's log.
 */
using PilferLane.Engine;
using PilferLane.Game.Core.Data;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>The opponents' tuning and the table that stocks their bases.</summary>
public sealed class OpponentSettingsTests
{
    private const string TooMuch = "Total distribution chances exceed 100% (100.5%). Consider adjusting the values.";

    [Fact]
    public void Draws_reach_both_ends_of_their_ranges_and_no_further()
    {
        using var host = new HeadlessHost();
        AIBotSettings steady = new() { speedRange = new Vector2(3, 3) };
        AIBotSettings dull = new() { Intelligence = 0 };
        AIBotSettings bright = new() { Intelligence = 1 };

        var draws = Enumerable.Range(0, 2000).ToList();
        Assert.All(draws, _ => Assert.Equal(3, steady.GetRandomSpeed()));
        Assert.DoesNotContain(draws, _ => dull.ShouldMakeIntelligentDecision());
        // Intelligence 0 keeps half of the value and intelligence 1 all of it, so 10 becomes 5 or
        // stays 10.
        Assert.Equal((5, 10), (dull.GetIntelligenceModifiedValue(10), bright.GetIntelligenceModifiedValue(10)));
    }

    [Fact]
    public void Chances_beyond_a_hundred_reach_the_games_log()
    {
        // The shipped table must give no warning, or the one expected below would not prove that
        // the edit caused it.
        using (var shipped = new HeadlessGame(GameOptions.Alone))
            Assert.DoesNotContain(shipped.Log.Messages, message => message.StartsWith("Total distribution"));

        using var content = new ContentCopy();
        content.Edit("opponents.json", file =>
        {
            var last = file["startingToys"]!.AsArray()[^1]!;
            // Half a point more on the last chance makes the 100.5% in the expected text, so the
            // shipped chances have to add up to 100.
            last["chance"] = last["chance"]!.GetValue<double>() + 0.5;
        });
        using var game = new HeadlessGame(GameOptions.Alone with { Content = content.Load() });

        Assert.Contains(TooMuch, game.Log.At(LogLevel.Warning));
    }
}
