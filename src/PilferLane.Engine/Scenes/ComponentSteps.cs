/*
 * Keeps a list of components for each repeating step, holding just those whose type overrides it.
 * A newly enabled component first waits in a queue until RunStart, in a later frame, lists it and
 * runs its start step; one that has started before is listed at once. Run walks one list in order
 * and drops the components that have stopped.
 */
using System.Collections.Concurrent;
using System.Reflection;
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Scenes;

/// <summary>Calls the repeating steps, and only on the components that override them.</summary>
internal sealed class ComponentSteps
{
    private static readonly ConcurrentDictionary<Type, Step> OverriddenSteps = new();

    private readonly Queue<(SceneComponent Component, long Frame)> waitingToStart = [];
    private readonly List<SceneComponent> physics = [];
    private readonly List<SceneComponent> frame = [];
    private readonly List<SceneComponent> afterFrame = [];

    /// <summary>Scratch space for the components that an activation touches.</summary>
    public List<SceneComponent> Affected { get; } = [];

    /// <summary>Takes in a component that has just been enabled.</summary>
    public void Enlist(SceneComponent component)
    {
        if (!component.HasStarted)
        {
            waitingToStart.Enqueue((component, GameTime.Frame));
            return;
        }

        // A component switched off and on again between two passes is still listed; masking out
        // ListedFor keeps it from being added twice.
        var missing = OverriddenSteps.GetOrAdd(component.GetType(), FindOverriddenSteps) & ~component.ListedFor;
        component.ListedFor |= missing;
        foreach (var step in (ReadOnlySpan<Step>)[Step.Physics, Step.Frame, Step.AfterFrame])
        {
            if ((missing & step) != 0)
                ListOf(step).Add(component);
        }
    }

    public void RunStart()
    {
        // Entries lie in frame order, so the first from the current frame ends the loop; what a
        // start step enables waits for a later frame.
        while (waitingToStart.TryPeek(out var next) && next.Frame < GameTime.Frame)
        {
            var component = waitingToStart.Dequeue().Component;
            // A component enabled twice before its start is queued twice; the second entry ends
            // here.
            if (!component.IsRunning || component.HasStarted)
                continue;

            // Must precede Enlist, which would otherwise queue the component again.
            component.HasStarted = true;
            Enlist(component);
            component.Run(Step.Start);
        }
    }

    /// <summary>Disabled components drop out here, so that nothing is removed from a list while it is walked.</summary>
    public void Run(Step step)
    {
        var list = ListOf(step);
        // Components added during the walk land beyond this count and wait for the next pass.
        int count = list.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ListedFor &= ~step;
                continue;
            }

            if (kept++ != i)
                list[kept - 1] = component;
            component.Run(step);
        }

        // With 5 counted, 2 of them stopped and 1 added meanwhile, this removes 2 from index 3,
        // and the added one moves from 5 to 3.
        list.RemoveRange(kept, count - kept);
    }

    private static Step FindOverriddenSteps(Type type)
    {
        return IfOverridden("OnPhysicsStep", Step.Physics)
            | IfOverridden("OnFrame", Step.Frame)
            | IfOverridden("OnAfterFrame", Step.AfterFrame);

        Step IfOverridden(string name, Step step)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            // The lookup finds the most derived version, so the base class as declarer means no
            // override.
            return method.DeclaringType == typeof(SceneComponent) ? Step.None : step;
        }
    }

    private List<SceneComponent> ListOf(Step step) => step switch
    {
        Step.Physics => physics,
        Step.Frame => frame,
        _ => afterFrame,
    };
}
