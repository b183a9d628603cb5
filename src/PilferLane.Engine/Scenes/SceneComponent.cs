using PilferLane.Engine.Physics;
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Override the steps that it needs; the frame loop calls them.
/// </summary>
public abstract class SceneComponent : IDestroyable
{
    private bool enabled = true;
    private bool isCreated;
    private CancellationTokenSource? lifetime;

    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    public GameHost Host => Object.Host;

    public bool IsDestroyed => Object.IsDestroyed;

    /// <summary>The component's own switch. Its steps run while this is on and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Object != null)
                FollowObject();
        }
    }

    /// <summary>True between the enable step and the disable step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Cancelled when the component is destroyed; hand it to the waits of its tasks.</summary>
    public CancellationToken Lifetime =>
        IsDestroyed ? new CancellationToken(canceled: true) : (lifetime ??= new CancellationTokenSource()).Token;

    internal bool HasStarted { get; set; }

    /// <summary>The step lists that hold this component at present.</summary>
    internal Step ListedFor { get; set; }

    /// <summary>
    /// Runs a timed routine up to its first wait and goes on with it from frame to frame.
    /// It ends early when this component's object is deactivated.
    /// </summary>
    public TimedRoutine StartRoutine(IEnumerator<Wait> routine) => Host.Scheduler.Start(routine, Object);

    /// <summary>Calls an action after some seconds of game time, unless the component is destroyed by then.</summary>
    public Tween CallAfter(float seconds, Action action) => Tween.Call(this, seconds, action);

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    internal void AttachTo(SceneObject owner) => Object = owner;

    /// <summary>Runs whichever of the creation, enable and disable steps the object's state calls for.</summary>
    internal void FollowObject()
    {
        if (Object.IsActive && !isCreated)
        {
            isCreated = true;
            Run(Step.Create);
        }

        bool shouldRun = enabled && Object.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Host.Steps.Enlist(this);
        Run(shouldRun ? Step.Enable : Step.Disable);
    }

    internal void RunDestroyStep()
    {
        lifetime?.Cancel();
        if (!isCreated)
            return;

        isCreated = false;
        Run(Step.Destroy);
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Start: OnStart(); break;
                case Step.Physics: OnPhysicsStep(); break;
                case Step.Frame: OnFrame(); break;
                case Step.AfterFrame: OnAfterFrame(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            Host.ReportFailure(error);
        }
    }

    internal void RunTriggerStep(Collider other, bool entered)
    {
        try
        {
            if (entered)
                OnTriggerEnter(other);
            else
                OnTriggerExit(other);
        }
        catch (Exception error)
        {
            Host.ReportFailure(error);
        }
    }

    /// <summary>Once, as soon as the object is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, in the frame after the component was first enabled and before its first frame step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Fifty times a second of game time.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's frame step, the routines, the tweens and the animation.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>
    /// A character, or the lying body of one, has entered this object's trigger; or this object's character or body has
    /// entered one.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Follows every entry, also when it is the deactivation of either party that parts them.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only when the creation step has run.</summary>
    protected virtual void OnDestroy() { }
}
