namespace PilferLane.Engine;

/// <summary>Where log lines end up.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
