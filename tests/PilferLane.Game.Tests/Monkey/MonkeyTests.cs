/*
 * Plays seeded random games through MonkeyRun.Play. One test asks that they break no invariant and
 * yet contain the deeds that matter, the other that the state hash depends on the seed alone.
 */
using PilferLane.Harness;
using PilferLane.Harness.Monkey;

namespace PilferLane.Game.Tests.Monkey;

/// <summary>Short runs of the random play that the benchmark does for hours.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void Random_play_trades_steals_and_fights_without_breaking_an_invariant()
    {
        var runs = Enumerable.Range(1, 2).Select(seed => MonkeyRun.Play(seed, gameSeconds: 180)).ToList();

        Assert.All(runs, run => Assert.True(run.Violation == null, $"{run}"));
        // The deeds are summed over both runs, so each kind has to happen in only one of them.
        Assert.All(
            [Deed.Purchases, Deed.TheftsFromPlayer, Deed.HitsOnPlayer, Deed.FullScreenAds],
            deed => Assert.True(runs.Sum(run => run.Deeds![deed]) > 0, $"There were no {deed}."));
    }

    [Fact]
    public void A_seed_replays_frame_for_frame_also_on_another_thread_beside_another_game()
    {
        const int Seed = 5;
        ulong first = HashOf(Seed);
        ulong beside = 0;
        var thread = new Thread(() => beside = HashOf(Seed));

        // Started before the two plays below so that the games overlap; Join must come before the
        // other thread's result is read.
        thread.Start();
        ulong other = HashOf(Seed + 1);
        ulong again = HashOf(Seed);
        thread.Join();

        Assert.Equal(first, again);
        Assert.Equal(first, beside);
        Assert.NotEqual(first, other);

        static ulong HashOf(int seed) => MonkeyRun.Play(seed, gameSeconds: 30).StateHash;
    }
}
