/*
 * Plays many seeded random games, prints a line for each and sums them up in one dictionary of
 * figures. Read must come before either Measure, as it alone fills in the game lengths and the
 * number of seeds. Measure without a seed plays the seeds side by side, with one it plays that
 * seed alone, and both end in SumUp.
 */
using System.CommandLine;
using System.Text.Json;
using PilferLane.Harness;
using PilferLane.Harness.Monkey;

namespace PilferLane.Bench.Monkey;

/// <summary>Hours of random play in search of a state that the game must never be in.</summary>
internal sealed class MonkeyVerb : ISeededVerb
{
    /// <summary>The first seeds play this long without a break, for what only builds up over hours.</summary>
    private const int LongGames = 1;

    private readonly Option<int> seeds = VerbOption.Of("--seeds", "Games played side by side, from seed 1 up.", 24);
    private readonly Option<double> gameMinutes = VerbOption.Of("--game-minutes", "Game time of each game.", 45.0);
    private readonly Option<double> longGameHours = VerbOption.Of(
        "--long-game-hours", "Game time of the first game, for what only builds up over hours.", 4.0);

    private int Seeds { get; set; }

    private double SecondsPerGame { get; set; }

    private double SecondsPerLongGame { get; set; }

    public IReadOnlyList<Option> Options => [seeds, gameMinutes, longGameHours];

    public void Read(ParseResult parsed)
    {
        Seeds = parsed.GetValue(seeds);
        SecondsPerGame = parsed.GetValue(gameMinutes) * 60;
        SecondsPerLongGame = parsed.GetValue(longGameHours) * 3600;
    }

    public string Name => "monkey";

    public string Description => "Plays at random for over twenty hours of game time, one game of four, and checks every invariant throughout.";

    public object Measure() => SumUp(Runs.ForSeeds(Seeds, Play));

    public object Measure(int seed) => SumUp([Play(seed)]);

    /// <summary>
    /// The length hangs on the seed alone, so a seed played by itself lasts as long as among the
    /// others. By default seed 1 plays 4 hours and the other 23 play 45 minutes each, 21.25 hours
    /// in all.
    /// </summary>
    private MonkeyRun Play(int seed) =>
        MonkeyRun.Play(seed, seed <= LongGames ? SecondsPerLongGame : SecondsPerGame);

    /// <summary>
    /// Needs at least one run, since Max throws on an empty array.
    /// </summary>
    private static Dictionary<string, object> SumUp(MonkeyRun[] runs)
    {
        foreach (var run in runs)
            Console.WriteLine(run);

        int[] failedSeeds = [.. runs.Where(run => run.Violation != null).Select(run => run.Seed)];
        var figures = new Dictionary<string, object>
        {
            ["seeds"] = runs.Length,
            ["game_hours"] = Math.Round(runs.Sum(run => run.GameSeconds) / 3600, 2),
            ["longest_game_hours"] = Math.Round(runs.Max(run => run.GameSeconds) / 3600, 2),
            ["violations"] = failedSeeds.Length,
            ["failed_seeds"] = failedSeeds,
        };
        // The serializer's naming policy covers properties but not dictionary keys, so the names
        // are converted here. A run without Deeds counts as zero.
        foreach (var deed in Enum.GetValues<Deed>())
            figures[JsonNamingPolicy.SnakeCaseLower.ConvertName($"{deed}")] = runs.Sum(run => run.Deeds?[deed] ?? 0);
        return figures;
    }
}
