using System.Runtime.ExceptionServices;
using PilferLane.Engine;
using PilferLane.Engine.Storage;

namespace PilferLane.Desktop;

/// <summary>
/// The log file, opened on a thread of its own, as setting up the logger takes about as long as the first frame
/// that it would otherwise hold up. Lines written meanwhile wait, and follow in their order once it is open.
/// </summary>
internal sealed class OpeningLogFile : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly List<(LogLevel Level, string Message)> waiting = [];
    private readonly Thread thread;
    private RollingLogFile? file;
    private ExceptionDispatchInfo? failure;

    public OpeningLogFile(string dataFolder)
    {
        thread = new Thread(() => Open(dataFolder)) { Name = "Log", IsBackground = true };
        thread.Start();
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            failure?.Throw();
            if (file == null)
            {
                waiting.Add((level, message));
                return;
            }
        }

        file.Write(level, message);
    }

    public void Dispose()
    {
        thread.Join();
        failure?.Throw();
        file!.Dispose();
    }

    private void Open(string dataFolder)
    {
        try
        {
            var opened = new RollingLogFile(dataFolder);
            lock (gate)
            {
                foreach (var (level, message) in waiting)
                    opened.Write(level, message);
                waiting.Clear();
                file = opened;
            }
        }
        catch (Exception fault)
        {
            lock (gate)
                failure = ExceptionDispatchInfo.Capture(fault);
        }
    }
}
