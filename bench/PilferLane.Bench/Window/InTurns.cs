using System.Diagnostics;
using PilferLane.Desktop.Windowing;
using Raylib_cs;

namespace PilferLane.Bench.Window;

/// <summary>
/// The played town's frames at the world's own scale, the same town's drawn sharp, and a bare window's that only
/// clears and shows, in turns in one window of one size, so that whatever else the machine does slows all alike.
/// </summary>
internal sealed class InTurns
{
    private const int FramesPerTurn = 30;
    private const int WarmUpTurns = 8;
    private const int MeasuredTurns = 40;

    private readonly List<TimedWindowFrame> town = [];
    private readonly List<TimedWindowFrame> sharp = [];
    private readonly List<TimedWindowFrame> bare = [];

    private InTurns()
    {
    }

    public FrameTimes Town => new(town.Select(frame => frame.Milliseconds));

    public FrameTimes Sharp => new(sharp.Select(frame => frame.Milliseconds));

    public FrameTimes Bare => new(bare.Select(frame => frame.Milliseconds));

    public double FrameOverBare => Town.Median / Bare.Median;

    public double SharpFrameOverBare => Sharp.Median / Bare.Median;

    /// <summary>The processor time of all the process's threads, a frame's worth against the other's.</summary>
    public double CpuOverBare => CpuMs(town) / CpuMs(bare);

    public double SharpCpuOverBare => CpuMs(sharp) / CpuMs(bare);

    public double TownCpuMs => CpuMs(town);

    public double SharpCpuMs => CpuMs(sharp);

    public double BareCpuMs => CpuMs(bare);

    public double BytesPerFrame => town.Average(frame => frame.Bytes);

    /// <summary>The garbage of the worst of the town's frames, at its own scale or sharp.</summary>
    public long MostBytesInAFrame => town.Concat(sharp).Max(frame => frame.Bytes);

    /// <summary>The mean share of the window's width and height that the town's frames drew the world at.</summary>
    public double WorldScale => town.Average(frame => frame.WorldScale!.Value);

    public double LeastWorldScale => town.Min(frame => frame.WorldScale!.Value);

    public static InTurns Measure(GameWindow window, PlayedTown played, int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var turns = new InTurns();
        for (int turn = 0; turn < WarmUpTurns + MeasuredTurns; turn++)
        {
            bool isCounted = turn >= WarmUpTurns;
            PlayTurn(window, played, isSharp: false, isCounted ? turns.town : []);
            PlayTurn(window, played, isSharp: true, isCounted ? turns.sharp : []);
            for (int frame = 0; frame < FramesPerTurn; frame++)
            {
                var timed = Time(DrawBareFrame);
                if (isCounted)
                    turns.bare.Add(timed);
            }
        }

        window.IsAlwaysSharp = false;
        if ((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != (width, height))
            throw new InvalidOperationException($"The window would not become {width}x{height}.");
        if (turns.sharp.Any(frame => frame.WorldScale != 1))
            throw new InvalidOperationException("A frame that was to be sharp drew the world at another scale.");
        return turns;
    }

    /// <summary>
    /// The town's frames of one turn. The first frame after a change of sharpness draws a world collected before it,
    /// and is left out.
    /// </summary>
    private static void PlayTurn(GameWindow window, PlayedTown played, bool isSharp, List<TimedWindowFrame> into)
    {
        window.IsAlwaysSharp = isSharp;
        played.Prepare();
        window.RunFrame(played.Game.Host);
        for (int frame = 0; frame < FramesPerTurn; frame++)
        {
            played.Prepare();
            into.Add(Time(() => window.RunFrame(played.Game.Host)) with { WorldScale = window.WorldScale });
        }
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
