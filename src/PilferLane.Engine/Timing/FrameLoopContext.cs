using System.Collections.Concurrent;

namespace PilferLane.Engine.Timing;

/// <summary>Keeps code that awaits a task on the frame loop, whichever thread finishes that task.</summary>
internal sealed class FrameLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];
    private SynchronizationContext? previous;

    public void Install()
    {
        previous = Current;
        SetSynchronizationContext(this);
    }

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
