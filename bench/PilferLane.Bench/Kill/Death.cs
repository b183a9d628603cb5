namespace PilferLane.Bench.Kill;

/// <summary>How a killed game ended.</summary>
/// <param name="DiedFirst">It had ended by itself before the kill came.</param>
/// <param name="Output">What it wrote to its standard error.</param>
internal sealed record Death(bool DiedFirst, int ExitCode, string Output);
