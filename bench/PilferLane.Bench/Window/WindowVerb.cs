/*
 * Measures the game's start-up against an empty window's, then the loading screen, then the played
 * town at two window sizes, and returns it all as one set of rounded figures. Start-up is timed in
 * processes of their own; the frames are timed in this process, in one window that is resized
 * between the two measurements. Ratios to the bare window stand beside the plain milliseconds, as
 * they depend less on the machine's speed.
 */
using System.Diagnostics;
using PilferLane.Desktop.Windowing;
using PilferLane.Harness.Windowed;

namespace PilferLane.Bench.Window;

/// <summary>Times the real window under software OpenGL, on a virtual screen of its own.</summary>
internal sealed class WindowVerb : IVerb
{
    private const int Starts = 5;

    /// <summary>
    /// Serves both as the screen's size and as the second window size. The screen must have room
    /// for the window, as InTurns throws if the window does not take the size asked for.
    /// </summary>
    private static readonly (int Width, int Height) Large = (1920, 1080);

    public string Name => "window";

    public string Description =>
        "A played full town's frames, at the world's own scale and drawn sharp, against a bare window's, memory and "
        + "start-up, under software OpenGL.";

    public object Measure()
    {
        using var computer = new WindowedGame();
        // The two kinds of start alternate, so that a slow spell of the machine touches both.
        // ToArray makes the starts happen once; without it each Median below would run through the
        // lazy query and start everything again.
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Empty: EmptyWindowVerb.TimeStart(computer.Screen), Game: TimeStart(computer)))
            .ToArray();
        var (emptyStart, gameStart) = (starts.Median(start => start.Empty), starts.Median(start => start.Game));

        using var screen = new VirtualScreen(size: Large);
        // Must come before the window is made, which opens on the display that the environment
        // names at that time.
        ProcessEnvironment.UseDisplay(screen.Display);
        using var window = new GameWindow(isUncapped: true);
        // Goes before the town, because it leaves out its first frame as belonging to the
        // program's start.
        var loading = FrameTimes.OfLoadingScreen(window);
        using var town = new PlayedTown();
        var small = InTurns.Measure(window, town, VirtualScreen.Width, VirtualScreen.Height);
        var large = InTurns.Measure(window, town, Large.Width, Large.Height);

        // P99 is taken by rank: 40 turns of 30 frames give 1200, and 1200 * 99 / 100 is index 1188
        // of the sorted times. The shift by 20 turns bytes into mebibytes, so 314572800 becomes
        // 300. The load average, read from Linux's /proc, tells how busy the machine was.
        return new
        {
            FrameOverBare = Math.Round(small.FrameOverBare, 2),
            CpuOverBare = Math.Round(small.CpuOverBare, 2),
            FrameOverBare_1080 = Math.Round(large.FrameOverBare, 2),
            CpuOverBare_1080 = Math.Round(large.CpuOverBare, 2),
            WorldScale = Math.Round(small.WorldScale, 3),
            LeastWorldScale = Math.Round(small.LeastWorldScale, 2),
            WorldScale_1080 = Math.Round(large.WorldScale, 3),
            LeastWorldScale_1080 = Math.Round(large.LeastWorldScale, 2),
            SharpFrameOverBare = Math.Round(small.SharpFrameOverBare, 2),
            SharpCpuOverBare = Math.Round(small.SharpCpuOverBare, 2),
            SharpFrameOverBare_1080 = Math.Round(large.SharpFrameOverBare, 2),
            SharpCpuOverBare_1080 = Math.Round(large.SharpCpuOverBare, 2),
            BytesPerFrame = Math.Round(Math.Max(small.BytesPerFrame, large.BytesPerFrame)),
            MostBytesInAFrame = Math.Max(small.MostBytesInAFrame, large.MostBytesInAFrame),
            P99OverMedian = Math.Round(small.Town.P99 / small.Town.Median, 2),
            PeakRssMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            StartOverEmpty = Math.Round(gameStart / emptyStart, 2),
            FrameMs = Math.Round(small.Town.Median, 2),
            P99Ms = Math.Round(small.Town.P99, 2),
            CpuMs = Math.Round(small.TownCpuMs, 2),
            BareMs = Math.Round(small.Bare.Median, 2),
            BareCpuMs = Math.Round(small.BareCpuMs, 2),
            SharpFrameMs = Math.Round(small.Sharp.Median, 2),
            SharpP99Ms = Math.Round(small.Sharp.P99, 2),
            SharpCpuMs = Math.Round(small.SharpCpuMs, 2),
            FrameMs_1080 = Math.Round(large.Town.Median, 2),
            CpuMs_1080 = Math.Round(large.TownCpuMs, 2),
            BareMs_1080 = Math.Round(large.Bare.Median, 2),
            BareCpuMs_1080 = Math.Round(large.BareCpuMs, 2),
            SharpFrameMs_1080 = Math.Round(large.Sharp.Median, 2),
            SharpCpuMs_1080 = Math.Round(large.SharpCpuMs, 2),
            StartMs = Math.Round(gameStart),
            EmptyStartMs = Math.Round(emptyStart),
            LoadingP99Ms = Math.Round(loading.P99, 1),
            LoadingWorstMs = Math.Round(loading.Worst, 1),
            LoadAverage = File.ReadAllText("/proc/loadavg").Split(' ')[0],
        };
    }

    private static double TimeStart(WindowedGame computer)
    {
        var stopwatch = Stopwatch.StartNew();
        computer.Start();
        // Read before Close, so that shutting the game down is not part of its start.
        double milliseconds = stopwatch.Elapsed.TotalMilliseconds;
        computer.Close();
        return milliseconds;
    }
}
