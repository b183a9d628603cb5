namespace PilferLane.Bench.Town;

/// <summary>How lively the town is when the player does nothing: the figures that the opponents are tuned by.</summary>
internal sealed class TownVerb : IVerb
{
    private const int Seeds = 10;

    public string Name => "town";

    public string Description => "Watches the opponents for ten minutes of each of ten seeds, with the player idle.";

    public object Measure()
    {
        var open = Runs.ForSeeds(Seeds, seed => TownRun.Play(seed, keepLocked: false));
        var locked = Runs.ForSeeds(Seeds, seed => TownRun.Play(seed, keepLocked: true));
        foreach (var run in open.Concat(locked))
            Console.WriteLine(run);

        return new
        {
            Seeds,
            OpponentPurchases = open.Median(run => run.Purchases),
            TheftsFromPlayer = open.Median(run => run.Thefts),
            OpponentsMovingShare = Math.Round(open.Median(run => run.MovingShare), 3),
            PlayerDownShare = Math.Round(open.Median(run => run.PlayerDownShare), 3),
            LongestStallS = Math.Round(open.Concat(locked).Max(run => run.LongestStall), 2),
            LockedThefts = locked.Sum(run => run.PickUps),
        };
    }
}
