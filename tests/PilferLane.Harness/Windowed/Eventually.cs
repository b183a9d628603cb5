using System.Diagnostics;

namespace PilferLane.Harness.Windowed;

/// <summary>
/// Waits on a condition, never for a fixed time, so that a slow machine makes a test slow but not red.
/// </summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(10);

    /// <param name="what">What is being waited for; the failure's message.</param>
    public static void True(string what, Func<bool> condition)
    {
        if (!TrueWithin(Patience, condition))
            throw new TimeoutException($"Gave up waiting until {what}.");
    }

    public static bool TrueWithin(TimeSpan time, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > time)
                return false;
            Thread.Sleep(PollInterval);
        }

        return true;
    }
}
