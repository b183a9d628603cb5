namespace PilferLane.Engine.Timing;

/// <summary>The handle of a timed routine. The default handle belongs to none.</summary>
public readonly struct TimedRoutine
{
    private readonly long id;

    internal TimedRoutine(long id) => this.id = id;

    /// <summary>Ends the routine at its present wait; does nothing if it is already over.</summary>
    public void Stop()
    {
        if (id != 0)
            GameHost.Current.Scheduler.Stop(id);
    }
}
