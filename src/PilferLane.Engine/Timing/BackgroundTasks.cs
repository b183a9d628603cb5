namespace PilferLane.Engine.Timing;

/// <summary>Lets a task run on the frame loop with nobody waiting for it.</summary>
public static class BackgroundTasks
{
    /// <summary>A failure of the task is reported like any callback's; a cancellation ends it silently.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static (failed, host) => ((GameHost)host!).ReportFailure(failed.Exception!.InnerException!),
        GameHost.Current,
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
