using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using PilferLane.Engine;

namespace PilferLane.Harness;

/// <summary>
/// The real frame loop without a window, stepped by hand at 60 frames a second.
/// An exception in any callback comes out of the call that steps the frame.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly TemporaryFolder? ownFolder;
    private Exception? failure;

    /// <param name="dataFolder">A folder that outlives this game; without one it gets a temporary folder.</param>
    /// <param name="flushSaves">Waits for the disk at every save, as the shipped game does.</param>
    public HeadlessHost(
        int seed = 1, string? dataFolder = null, LogLevel logLevel = LogLevel.Warning, bool flushSaves = false)
    {
        Engine.Log.SendTo(Log, logLevel);
        DataFolder = dataFolder ?? (ownFolder = new TemporaryFolder()).Path;
        Host = new GameHost(new HostSetup { Clock = Clock, Seed = seed, DataFolder = DataFolder, FlushSaves = flushSaves });
        Host.CallbackFailed += error => failure ??= error;
    }

    /// <summary>Raised after every frame, for checks and measurements that must see each one.</summary>
    public event Action? FrameEnded;

    public GameHost Host { get; }

    /// <summary>Moved on by <see cref="RunFrame"/>; a window that runs the frames instead moves it itself.</summary>
    public ManualClock Clock { get; } = new();

    public string DataFolder { get; }

    public CapturedLog Log { get; } = new();

    public void RunFrame(double seconds = FrameSeconds)
    {
        Clock.Seconds += seconds;
        Host.RunFrame();
        ThrowFailure();
        FrameEnded?.Invoke();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            RunFrame();
    }

    /// <summary>Runs for some seconds of real time.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs until a condition holds, and tells whether it did within the time.</summary>
    public bool TryRunUntil(Func<bool> condition, double maxSeconds)
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= maxSeconds)
                return false;
            RunFrame();
        }

        return true;
    }

    /// <exception cref="TimeoutException">The condition did not come true in time.</exception>
    public void RunUntil(
        Func<bool> condition,
        double maxSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, maxSeconds))
            throw new TimeoutException($"Not true after {maxSeconds} seconds: {what}");
    }

    public void Dispose()
    {
        Host.Dispose();
        Engine.Log.SendTo(null);
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
        ThrowFailure();
    }

    private void ThrowFailure()
    {
        if (Interlocked.Exchange(ref failure, null) is { } error)
            ExceptionDispatchInfo.Throw(error);
    }
}
