using System.Runtime.CompilerServices;

namespace PilferLane.Engine;

/// <summary>The log of the game on this thread. Lines below the chosen level are not even composed.</summary>
public static class Log
{
    [ThreadStatic]
    private static ILogSink? sink;

    [ThreadStatic]
    private static LogLevel lowestLevel;

    /// <summary>Sends this thread's lines of the given level and above to a sink, or nowhere.</summary>
    public static void SendTo(ILogSink? newSink, LogLevel level = LogLevel.Warning) =>
        (sink, lowestLevel) = (newSink, level);

    public static bool IsOn(LogLevel level) => sink != null && level >= lowestLevel;

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Info(ref InfoLine line)
    {
        if (IsOn(LogLevel.Information))
            Write(LogLevel.Information, line.Finish());
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (IsOn(level))
            sink!.Write(level, message);
    }

    /// <summary>An interpolated information line whose holes are only evaluated when that level is on.</summary>
    [InterpolatedStringHandler]
    public ref struct InfoLine
    {
        private DefaultInterpolatedStringHandler text;

        public InfoLine(int literalLength, int formattedCount, out bool isOn)
        {
            isOn = IsOn(LogLevel.Information);
            text = isOn ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string value) => text.AppendLiteral(value);

        public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

        internal string Finish() => text.ToStringAndClear();
    }
}
