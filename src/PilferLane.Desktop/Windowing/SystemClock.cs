/*
 * Counts seconds from the clock's own creation on a stopwatch, so setting the system time does not
 * move it.
 */
using System.Diagnostics;
using PilferLane.Engine.Timing;

namespace PilferLane.Desktop.Windowing;

/// <summary>The time that really passes.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double Seconds => stopwatch.Elapsed.TotalSeconds;
}
