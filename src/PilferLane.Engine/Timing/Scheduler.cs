using System.Runtime.InteropServices;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Timing;

/// <summary>Resumes waiting tasks and timed routines, in the order in which they came.</summary>
internal sealed class Scheduler
{
    // Values rather than objects: hundreds of waits begin and end every second.
    private readonly List<Entry> entries = [];
    private long lastRoutineId;
    private bool hasFinishedEntries;

    public void Resume(in Wait wait, Action continuation) =>
        entries.Add(new Entry { Wait = wait, Continuation = continuation });

    public TimedRoutine Start(IEnumerator<Wait> routine, SceneObject owner)
    {
        if (!owner.IsActive)
            return default;

        long id = ++lastRoutineId;
        entries.Add(new Entry { Id = id, Routine = routine, Owner = owner, Deactivations = owner.Deactivations });
        Continue(entries.Count - 1, clock: null);
        return new TimedRoutine(id);
    }

    public void Stop(long id)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (At(i).Id == id)
                Finish(i);
        }
    }

    public void RunFrame()
    {
        var clock = GameHost.Current.Clock;
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            ref var entry = ref At(i);
            if (!entry.IsFinished && !entry.Wait.EndsWithFrame)
                Continue(i, clock);
        }
    }

    public void RunEndOfFrame()
    {
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            ref var entry = ref At(i);
            if (!entry.IsFinished && entry.Wait.EndsWithFrame)
                Continue(i, clock: null);
        }

        if (hasFinishedEntries)
            entries.RemoveAll(static entry => entry.IsFinished);
        hasFinishedEntries = false;
    }

    /// <summary>Goes on with an entry once its wait is over on the clock, or at once without one.</summary>
    private void Continue(int index, FrameClock? clock)
    {
        // The resumed code may add entries, which moves the list: no reference into it is held across a call.
        try
        {
            if (At(index).Owner is { } owner && owner.Deactivations != At(index).Deactivations)
            {
                Finish(index);
                return;
            }

            if (clock != null && !At(index).Wait.IsOver(clock))
                return;

            var (routine, continuation) = (At(index).Routine, At(index).Continuation);
            if (routine != null && routine.MoveNext())
            {
                At(index).Wait = routine.Current;
                return;
            }

            Finish(index);
            continuation?.Invoke();
        }
        catch (Exception error)
        {
            Finish(index);
            GameHost.Current.ReportFailure(error);
        }
    }

    private void Finish(int index) => At(index).IsFinished = hasFinishedEntries = true;

    private ref Entry At(int index) => ref CollectionsMarshal.AsSpan(entries)[index];

    /// <summary>Either a task's continuation or a routine with its owner.</summary>
    private struct Entry
    {
        public Wait Wait;
        public Action? Continuation;
        public IEnumerator<Wait>? Routine;
        public SceneObject? Owner;
        public int Deactivations;
        public long Id;
        public bool IsFinished;
    }
}
