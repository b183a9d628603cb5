using System.Diagnostics;
using PilferLane.Desktop.Windowing;
using Raylib_cs;

namespace PilferLane.Bench.Window;

/// <summary>
/// The played town's frames and a bare window's that only clears and shows, in turns in one window of one size, so
/// that whatever else the machine does slows both alike.
/// </summary>
internal sealed class InTurns
{
    private const int FramesPerTurn = 30;
    private const int WarmUpTurns = 8;
    private const int MeasuredTurns = 40;

    private readonly List<TimedWindowFrame> town = [];
    private readonly List<TimedWindowFrame> bare = [];

    private InTurns()
    {
    }

    public FrameTimes Town => new(town.Select(frame => frame.Milliseconds));

    public FrameTimes Bare => new(bare.Select(frame => frame.Milliseconds));

    public double FrameOverBare => Town.Median / Bare.Median;

    /// <summary>The processor time of all the process's threads, a frame's worth against the other's.</summary>
    public double CpuOverBare => CpuMs(town) / CpuMs(bare);

    public double TownCpuMs => CpuMs(town);

    public double BareCpuMs => CpuMs(bare);

    public double BytesPerFrame => town.Average(frame => frame.Bytes);

    public static InTurns Measure(GameWindow window, PlayedTown played, int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var turns = new InTurns();
        for (int turn = 0; turn < WarmUpTurns + MeasuredTurns; turn++)
        {
            bool isCounted = turn >= WarmUpTurns;
            for (int frame = 0; frame < FramesPerTurn; frame++)
            {
                played.Prepare();
                var timed = Time(() => window.RunFrame(played.Game.Host));
                if (isCounted)
                    turns.town.Add(timed);
            }

            for (int frame = 0; frame < FramesPerTurn; frame++)
            {
                var timed = Time(DrawBareFrame);
                if (isCounted)
                    turns.bare.Add(timed);
            }
        }

        if ((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != (width, height))
            throw new InvalidOperationException($"The window would not become {width}x{height}.");
        return turns;
    }

    private static double CpuMs(List<TimedWindowFrame> frames) => frames.Average(frame => frame.CpuMilliseconds);

    private static void DrawBareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }

    private static TimedWindowFrame Time(Action frame)
    {
        var cpuBefore = Environment.CpuUsage.TotalTime;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        frame();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new TimedWindowFrame(milliseconds, (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds, bytes);
    }
}
