using System.Diagnostics;
using PilferLane.Desktop.Windowing;
using PilferLane.Engine.Timing;
using PilferLane.Game.Scenes;
using PilferLane.Harness;

namespace PilferLane.Bench.Window;

/// <summary>How long a run of frames took in the window, game and drawing together, in milliseconds.</summary>
internal sealed class FrameTimes(IEnumerable<double> frames)
{
    private readonly double[] sorted = [.. frames.Order()];

    public double Median => sorted[sorted.Length / 2];

    public double P99 => sorted[sorted.Length * 99 / 100];

    public double Worst => sorted[^1];

    /// <summary>
    /// From the second frame of the program, as the first belongs to its start, until the town takes over.
    /// </summary>
    public static FrameTimes OfLoadingScreen(GameWindow window)
    {
        using var game = new HeadlessHost();
        GameBoot.Start(game.Host, ShippedContent.Value);
        TimeFrame(window, game);
        List<double> frames = [];
        while (game.Host.Scenes.ActiveSceneName != SceneNames.Game && !GameTime.IsStopped)
            frames.Add(TimeFrame(window, game));
        return new FrameTimes(frames);
    }

    private static double TimeFrame(GameWindow window, HeadlessHost game)
    {
        game.Clock.Seconds += HeadlessHost.FrameSeconds;
        long start = Stopwatch.GetTimestamp();
        window.RunFrame(game.Host);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
