namespace PilferLane.Engine.Timing;

/// <summary>
/// The running game's time, counted from the start of the program, and the pause that everything shares.
/// </summary>
public static class GameTime
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A stall counts as no longer than this, so nothing tunnels or leaps when the machine hiccups.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Seconds of game time, which stands still while it is stopped.</summary>
    public static double Now => Clock.Now;

    public static double RealNow => Clock.RealNow;

    /// <summary>This frame's length in game time.</summary>
    public static float Delta => Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    public static long Frame => Clock.Frame;

    /// <summary>Whether the time scale is 0.</summary>
    public static bool IsStopped => Clock.Stoppers.Count > 0;

    private static FrameClock Clock => GameHost.Current.Clock;

    /// <summary>Stops game time from the next frame on, until this holder and every other one has resumed it.</summary>
    public static void Stop(object holder) => Clock.Stoppers.Add(holder);

    /// <summary>Takes back this holder's stop, if it has one.</summary>
    public static void Resume(object holder) => Clock.Stoppers.Remove(holder);
}
