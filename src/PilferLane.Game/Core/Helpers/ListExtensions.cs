using System.Runtime.CompilerServices;
using PilferLane.Engine;

namespace PilferLane.Game.Core.Helpers;

/// <summary>Shuffling, with a generator of its own so that it takes no draws from the game's.</summary>
public static class ListExtensions
{
    private static readonly ConditionalWeakTable<GameHost, Random> Generators = [];

    // Derived from the game's seed, which differs between runs unless a replay fixes it.
    private static Random rng =>
        Generators.GetValue(GameHost.Current, host => new Random(host.Setup.Seed ^ 0x5EED5EED));

    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
