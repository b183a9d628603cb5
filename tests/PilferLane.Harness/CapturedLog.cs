/*
 * Collects log lines in the order written, so that a harness can search them afterwards.
 */
using PilferLane.Engine;

namespace PilferLane.Harness;

/// <summary>Keeps log lines in memory.</summary>
public sealed class CapturedLog : ILogSink
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>
    /// Evaluated anew at each enumeration, so lines written later are included.
    /// </summary>
    public IEnumerable<string> Messages => Lines.Select(line => line.Message);

    public IEnumerable<string> At(LogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Write(LogLevel level, string message) => Lines.Add((level, message));
}
