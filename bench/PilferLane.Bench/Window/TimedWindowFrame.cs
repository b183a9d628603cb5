namespace PilferLane.Bench.Window;

/// <summary>What one frame in the window cost: wall time, processor time of all threads, and garbage.</summary>
internal readonly record struct TimedWindowFrame(double Milliseconds, double CpuMilliseconds, long Bytes);
