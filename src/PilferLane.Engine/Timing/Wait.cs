using System.Runtime.CompilerServices;

namespace PilferLane.Engine.Timing;

/// <summary>
/// A pause on the frame loop: <c>await</c> it in a task or <c>yield return</c> it from a timed routine.
/// Only <see cref="EndOfFrame"/> can end in the frame in which it began.
/// </summary>
public readonly struct Wait : INotifyCompletion
{
    private readonly Kind kind;
    private readonly long frame;
    private readonly double due;
    private readonly CancellationToken token;

    private Wait(Kind kind, CancellationToken token, double due = 0) =>
        (this.kind, frame, this.due, this.token) = (kind, GameTime.Frame, due, token);

    private enum Kind
    {
        NextFrame,
        EndOfFrame,
        GameSeconds,
        RealSeconds,
    }

    /// <summary>Always false: an awaited wait always gives the frame loop its turn.</summary>
    public bool IsCompleted => false;

    internal bool EndsWithFrame => kind == Kind.EndOfFrame;

    public static Wait NextFrame(CancellationToken token = default) => new(Kind.NextFrame, token);

    /// <summary>Until the after-frame steps have run.</summary>
    public static Wait EndOfFrame(CancellationToken token = default) => new(Kind.EndOfFrame, token);

    /// <summary>For some seconds of game time.</summary>
    public static Wait Seconds(float seconds, CancellationToken token = default) =>
        new(Kind.GameSeconds, token, GameTime.Now + seconds - FrameClock.Tolerance);

    public static Wait RealSeconds(float seconds) =>
        new(Kind.RealSeconds, default, GameTime.RealNow + seconds - FrameClock.Tolerance);

    public Wait GetAwaiter() => this;

    public void OnCompleted(Action continuation) => GameHost.Current.Scheduler.Resume(this, continuation);

    /// <summary>A cancelled wait ends its task with an <see cref="OperationCanceledException"/>.</summary>
    public void GetResult() => token.ThrowIfCancellationRequested();

    internal bool IsOver(FrameClock clock) => frame < clock.Frame && (token.IsCancellationRequested || kind switch
    {
        Kind.GameSeconds => clock.Now >= due,
        Kind.RealSeconds => clock.RealNow >= due,
        _ => true,
    });
}
