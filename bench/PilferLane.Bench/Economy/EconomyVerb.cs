using PilferLane.Harness;

namespace PilferLane.Bench.Economy;

/// <summary>How long the way through the game is: the figures that prices, incomes and rebirths are tuned by.</summary>
internal sealed class EconomyVerb : ISeededVerb
{
    private const int Seeds = 5;
    private const double Minutes = 4 * 60;

    /// <summary>Enough to show what stealing gains at the start, and whether the gain outlasts a rebirth.</summary>
    private const int ThiefRebirths = 2;

    public string Name => "economy";

    public string Description =>
        "Lets a scripted player earn every rebirth, for each of five seeds, and a thief the first two.";

    private static int AllRebirths => ShippedContent.Value.RebirthLevels.Count - 1;

    public object Measure() => SumUp(Runs.ForSeeds(Seeds, PlayHonestly), Runs.ForSeeds(Seeds, PlayAsThief));

    public object Measure(int seed) => SumUp([PlayHonestly(seed)], [PlayAsThief(seed)]);

    private static EconomyRun PlayHonestly(int seed) => EconomyRun.Play(seed, steals: false, AllRebirths, Minutes);

    private static EconomyRun PlayAsThief(int seed) => EconomyRun.Play(seed, steals: true, ThiefRebirths, Minutes);

    private static object SumUp(EconomyRun[] honest, EconomyRun[] thieves)
    {
        foreach (var run in honest.Concat(thieves))
            Console.WriteLine(run);

        return new
        {
            Seeds = honest.Length,
            FirstPurchaseS = Figure(honest.Median(run => run.FirstPurchaseSeconds)),
            FirstRebirthMin = Figure(honest.Median(run => run.MinutesTo(1))),
            RebirthsReached = honest.Median(run => run.Rebirths),
            RebirthsMin = RebirthMinutes(honest, AllRebirths),
            ThiefRebirthsMin = RebirthMinutes(thieves, ThiefRebirths),
        };
    }

    private static double?[] RebirthMinutes(EconomyRun[] runs, int count) =>
        [.. Enumerable.Range(1, count).Select(rebirth => Figure(runs.Median(run => run.MinutesTo(rebirth))))];

    /// <summary>What never came about is printed as null.</summary>
    private static double? Figure(double value) => double.IsFinite(value) ? Math.Round(value, 1) : null;
}
