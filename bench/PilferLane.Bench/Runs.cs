namespace PilferLane.Bench;

/// <summary>Plays several games side by side and sums them up.</summary>
internal static class Runs
{
    /// <summary>Plays the seeds from 1 up, each wholly on one thread, and returns the results in that order.</summary>
    public static T[] ForSeeds<T>(int count, Func<int, T> play)
    {
        var results = new T[count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(0, count, options, i => results[i] = play(i + 1));
        return results;
    }

    public static double Median<T>(this IEnumerable<T> results, Func<T, double> figure)
    {
        double[] sorted = [.. results.Select(figure).Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
