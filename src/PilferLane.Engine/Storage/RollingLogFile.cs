using Serilog;
using Serilog.Events;

namespace PilferLane.Engine.Storage;

/// <summary>
/// Writes the log to the data folder's <c>logs</c>, dropping the oldest file to stay under 10 MB in all.
/// </summary>
public sealed class RollingLogFile : ILogSink, IDisposable
{
    public const string FolderName = "logs";

    private const int FileCount = 5;

    // A file rolls only after the line that fills it, so both limits leave room for one longest line.
    private const int FileBytes = 1_900_000;
    private const int LongestMessage = 16_000;

    private readonly Serilog.Core.Logger logger;

    public RollingLogFile(string dataFolder)
    {
        logger = new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(dataFolder, FolderName, "game.log"),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}",
                fileSizeLimitBytes: FileBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FileCount)
            .CreateLogger();
    }

    public void Write(LogLevel level, string message)
    {
        var fileLevel = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        logger.Write(fileLevel, "{Text}", message.Length > LongestMessage ? message[..LongestMessage] : message);
    }

    public void Dispose()
    {
        try
        {
            logger.Dispose();
        }
        catch (Exception fault) when (FileFaults.Includes(fault))
        {
            // Closing tries once more to write what a full disk has refused, and there is nowhere left to say so.
        }
    }
}
