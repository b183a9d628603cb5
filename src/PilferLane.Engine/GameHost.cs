using PilferLane.Engine.Animation;
using PilferLane.Engine.Audio;
using PilferLane.Engine.Input;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Storage;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;

namespace PilferLane.Engine;

/// <summary>
/// One running game: its clock, scenes and subsystems, and the order in which a frame visits them.
/// A host belongs to the thread that made it, so tests and benchmarks can run several side by side.
/// </summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? current;

    private readonly FrameLoopContext context = new();

    public GameHost(HostSetup setup)
    {
        if (current != null)
            throw new InvalidOperationException("This thread already runs a game.");

        current = this;
        Setup = setup;
        Clock = new FrameClock(setup.Clock);
        Random = new Random(setup.Seed);
        Scenes = new SceneLoader(this);
        Physics = new PhysicsWorld(this);
        Save = new SaveStore(Path.Combine(setup.DataFolder, SaveStore.FileName), setup.FlushSaves, Console.Error);
        UI = new UserInterface(this);
        Pointers = new PointerRouter(this);
        Input = new PlayerInput(UI, Pointers);
        context.Install();
    }

    /// <summary>Raised for an exception that ended a callback. It has been logged and the frame goes on.</summary>
    public event Action<Exception>? CallbackFailed;

    public static GameHost Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public HostSetup Setup { get; }

    /// <summary>The size of the window in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = ScreenCanvas.SmallestSize;

    /// <summary>The frames a second that the game asks of its window.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the window is minimised, which suspends the game.</summary>
    public bool IsInBackground
    {
        get;
        set => SetSuspended(this, field = value);
    }

    public Camera? MainCamera { get; internal set; }

    public AudioSystem Audio { get; } = new();

    /// <summary>The device's vibration motor. A desktop has none.</summary>
    public IVibrator? Vibrator { get; set; }

    public NavigationSystem Navigation { get; } = new();

    public SceneLoader Scenes { get; }

    internal Visuals Visuals { get; } = new();

    public PhysicsWorld Physics { get; }

    public SaveStore Save { get; }

    public UserInterface UI { get; }

    public PointerRouter Pointers { get; }

    public PlayerInput Input { get; }

    internal FrameClock Clock { get; }

    internal Random Random { get; }

    internal ComponentSteps Steps { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal AnimatorList Animators { get; } = new();

    public void RunFrame()
    {
        context.Install();
        Clock.BeginFrame();
        Input.Step();
        Steps.RunStart();
        while (Clock.TakePhysicsStep())
        {
            Steps.Run(Step.Physics);
            Physics.Step();
        }

        Physics.Simulation.PoseBodies(Clock.PhysicsStepShare);
        Steps.Run(Step.Frame);
        context.RunPosted();
        Scheduler.RunFrame();
        Tweens.Advance();
        Animators.Advance();
        Navigation.Advance(Clock.Delta);
        Steps.Run(Step.AfterFrame);
        Scheduler.RunEndOfFrame();
        Audio.Advance();
        Scenes.EndFrame();
    }

    /// <summary>
    /// Makes game time and all sound stand still, or takes that back. They go on once no holder is left.
    /// </summary>
    public void SetSuspended(object holder, bool isSuspended)
    {
        if (isSuspended)
        {
            Clock.Stoppers.Add(holder);
            Audio.Stoppers.Add(holder);
        }
        else
        {
            Clock.Stoppers.Remove(holder);
            Audio.Stoppers.Remove(holder);
        }
    }

    /// <summary>Logs an exception that ended one callback, so that the rest of the frame can go on.</summary>
    internal void ReportFailure(Exception error)
    {
        Log.Error(error.ToString());
        CallbackFailed?.Invoke(error);
    }

    /// <summary>Runs callbacks so that the failure of one reaches neither the others nor the caller.</summary>
    public void Guard(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback();
            }
            catch (Exception error)
            {
                ReportFailure(error);
            }
        }
    }

    public void Dispose()
    {
        if (current != this)
            return;

        Scenes.UnloadEverything();
        Save.WriteIfBehind();
        Physics.Dispose();
        context.Uninstall();
        current = null;
    }
}
