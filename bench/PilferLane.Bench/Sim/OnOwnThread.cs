using System.Collections.Concurrent;

namespace PilferLane.Bench.Sim;

/// <summary>
/// Makes, uses and disposes of something on a thread of its own while the caller waits.
/// A thread can run only one game, so this is how two games take turns.
/// </summary>
internal sealed class OnOwnThread<T> : IDisposable
    where T : IDisposable
{
    private readonly BlockingCollection<Task> jobs = [];
    private readonly Lazy<T> value;

    public OnOwnThread(Func<T> make)
    {
        value = new Lazy<T>(make);
        new Thread(Work) { IsBackground = true }.Start();
    }

    public TResult Run<TResult>(Func<T, TResult> job)
    {
        var task = new Task<TResult>(() => job(value.Value));
        Finish(task);
        return task.Result;
    }

    public void Dispose()
    {
        if (value.IsValueCreated)
            Finish(new Task(value.Value.Dispose));
        jobs.CompleteAdding();
    }

    private void Finish(Task job)
    {
        jobs.Add(job);
        job.Wait();
    }

    private void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
            job.RunSynchronously();
    }
}
