namespace PilferLane.Bench.Window;

/// <summary>
/// What one frame in the window cost: wall time, processor time of all threads, and garbage; and, for the town's
/// frames, the share of the window's width and height that the world was drawn at.
/// </summary>
internal readonly record struct TimedWindowFrame(
    double Milliseconds, double CpuMilliseconds, long Bytes, float? WorldScale = null);
