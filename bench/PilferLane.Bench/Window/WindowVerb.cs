using System.Diagnostics;
using System.Runtime.InteropServices;
using PilferLane.Desktop.Windowing;
using PilferLane.Harness.Windowed;

namespace PilferLane.Bench.Window;

/// <summary>Times the real window under software OpenGL, on a virtual screen of its own.</summary>
internal sealed class WindowVerb : IVerb
{
    private const int Starts = 5;

    public string Name => "window";

    public string Description => "The full town's frames, memory and start-up in the window, under software OpenGL.";

    public object Measure()
    {
        using var computer = new WindowedGame();
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Empty: EmptyWindowVerb.TimeStart(computer.Screen), Game: TimeStart(computer)))
            .ToArray();
        var (emptyStart, gameStart) = (starts.Median(start => start.Empty), starts.Median(start => start.Game));

        // The graphics library reads the process's real environment, of which .NET only keeps a copy.
        _ = setenv("DISPLAY", computer.Screen.Display, overwrite: 1);
        using var window = new GameWindow(isUncapped: true);
        var loading = FrameTimes.OfLoadingScreen(window);
        var empty = FrameTimes.OfSkyAndGround(window);
        var town = FrameTimes.OfFullTown(window);

        return new
        {
            FrameOverEmpty = Math.Round(town.Median / empty.Median, 2),
            P99OverMedian = Math.Round(town.P99 / town.Median, 2),
            PeakRssMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            StartOverEmpty = Math.Round(gameStart / emptyStart, 2),
            FrameMs = Math.Round(town.Median, 2),
            P99Ms = Math.Round(town.P99, 2),
            EmptyMs = Math.Round(empty.Median, 2),
            StartMs = Math.Round(gameStart),
            EmptyStartMs = Math.Round(emptyStart),
            LoadingP99Ms = Math.Round(loading.P99, 1),
            LoadingWorstMs = Math.Round(loading.Worst, 1),
        };
    }

    private static double TimeStart(WindowedGame computer)
    {
        var stopwatch = Stopwatch.StartNew();
        computer.Start();
        double milliseconds = stopwatch.Elapsed.TotalMilliseconds;
        computer.Close();
        return milliseconds;
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
