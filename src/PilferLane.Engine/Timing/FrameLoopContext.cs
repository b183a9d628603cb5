using System.Collections.Concurrent;

namespace PilferLane.Engine.Timing;

/// <summary>Keeps code that awaits a task on the frame loop, whichever thread finishes that task.</summary>
internal sealed class FrameLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];
    private readonly SynchronizationContext? previous = Current;

    /// <summary>Repeated every frame, because whoever drives the loop may have put in a context of their own.</summary>
    public void Install() => SetSynchronizationContext(this);

    public void Uninstall() => SetSynchronizationContext(previous);

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public void RunPosted()
    {
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                GameHost.Current.ReportFailure(error);
            }
        }
    }
}
