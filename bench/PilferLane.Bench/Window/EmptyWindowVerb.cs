using System.Diagnostics;
using PilferLane.Desktop.Windowing;
using PilferLane.Harness.Windowed;
using Raylib_cs;

namespace PilferLane.Bench.Window;

/// <summary>The least that a program with a window can do; the game's start is measured against it.</summary>
internal sealed class EmptyWindowVerb : IVerb
{
    private const string Verb = "empty-window";

    public string Name => Verb;

    public string Description => "Opens a window, shows one empty frame and ends. The yardstick for 'window'.";

    /// <summary>Milliseconds from starting a process with this verb to its first frame.</summary>
    public static double TimeStart(VirtualScreen screen)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EmptyWindowVerb).Assembly.Location, Verb])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = screen.Display },
        };
        var stopwatch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadLine() ?? throw new IOException("The empty window did not open.");
        double milliseconds = stopwatch.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        return milliseconds;
    }

    public object Measure()
    {
        NativeWindow.Open();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine("The frame is on screen.");
        NativeWindow.Close();
        return new { Opened = true };
    }
}
