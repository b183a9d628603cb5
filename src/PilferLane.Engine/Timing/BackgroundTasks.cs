namespace PilferLane.Engine.Timing;

/// <summary>Lets a task run on the frame loop with nobody waiting for it.</summary>
public static class BackgroundTasks
{
    /// <summary>A failure of the task is reported like any callback's; a cancellation ends it silently.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            GameHost.Current.ReportFailure(error);
        }
    }
}
