/*
 * Plays the same ten seeds under each of the five kinds of player, prints a line for each run and
 * boils the runs down to one set of figures. Each figure draws on the kind of run that shows it
 * best, and most are medians, so that one odd seed does not sway them.
 */
namespace PilferLane.Bench.Town;

/// <summary>How lively the town is, and how much its thieves take: the figures that the opponents are tuned by.</summary>
internal sealed class TownVerb : IVerb
{
    /// <summary>
    /// Description spells this number out in words, so the two have to change together.
    /// </summary>
    private const int Seeds = 10;

    public string Name => "town";

    public string Description =>
        "Watches the opponents for ten minutes of each of ten seeds, with the player idle, locked in, defending or stealing.";

    public object Measure()
    {
        var restocked = Runs.ForSeeds(Seeds, seed => TownRun.Play(seed, TownPlayer.Restocked));
        var idle = Runs.ForSeeds(Seeds, seed => TownRun.Play(seed, TownPlayer.Idle));
        var locked = Runs.ForSeeds(Seeds, seed => TownRun.Play(seed, TownPlayer.Locked));
        var defending = Runs.ForSeeds(Seeds, seed => TownRun.Play(seed, TownPlayer.Defending));
        var stealing = Runs.ForSeeds(Seeds, seed => TownRun.Play(seed, TownPlayer.StealingBack));
        TownRun[] all = [.. restocked, .. idle, .. locked, .. defending, .. stealing];
        foreach (var run in all)
            Console.WriteLine(run);

        // LockedThefts adds up pick-ups where the others take a median: a single pick-up in one of
        // ten locked runs shows as 1, while the median would still be 0. Stealing runs without a
        // try have NaN for a share and are dropped before the median. The longest stall is the
        // worst of all the runs.
        return new
        {
            Seeds,
            OpponentPurchases = restocked.Median(run => run.Purchases),
            TheftsFromPlayer = restocked.Median(run => run.Thefts),
            PassiveThefts = idle.Median(run => run.Thefts),
            DefendedThefts = defending.Median(run => run.Thefts),
            StealBackShare = Math.Round(stealing.Where(run => !double.IsNaN(run.StealBackShare)).Median(run => run.StealBackShare), 3),
            OpponentsMovingShare = Math.Round(restocked.Median(run => run.MovingShare), 3),
            PlayerDownShare = Math.Round(restocked.Median(run => run.PlayerDownShare), 3),
            LongestStallS = Math.Round(all.Max(run => run.LongestStall), 2),
            LockedThefts = locked.Sum(run => run.PickUps),
        };
    }
}
