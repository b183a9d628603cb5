namespace PilferLane.Harness.Monkey;

/// <summary>Draws from the monkey's own random source, which leaves the game's alone.</summary>
internal static class Draws
{
    public static bool Chance(this Random random, double chance) => random.NextDouble() < chance;

    /// <summary>Any one of the items, or the default when there is none.</summary>
    public static T? Pick<T>(this Random random, IEnumerable<T> items)
    {
        T[] all = [.. items];
        return all.Length == 0 ? default : all[random.Next(all.Length)];
    }
}
