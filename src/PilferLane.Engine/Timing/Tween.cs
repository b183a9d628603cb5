using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Timing;

/// <summary>
/// A value that changes over time. It starts when it is made, on game time and eased out-quad unless told otherwise.
/// Its target is what it is killed by, and it dies with a target that is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly float seconds;
    private readonly Action<float>? apply;
    private readonly long madeInFrame = GameTime.Frame;
    private Ease ease = Ease.OutQuad;
    private Loop loop;
    private bool isRealTime;
    private double elapsed;
    private Action? onUpdate;
    private Action? onComplete;

    private Tween(object? target, float seconds, Action<float>? apply)
    {
        (Target, this.seconds, this.apply) = (target, seconds, apply);
        GameHost.Current.Tweens.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    internal object? Target { get; }

    /// <summary>Hands the eased progress, from 0 to 1, to an action.</summary>
    public static Tween Run(object? target, float seconds, Action<float> apply) => new(target, seconds, apply);

    /// <summary>Takes a value from what it is when the tween first runs to an end value.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float seconds) =>
        To(target, get, set, end, seconds, float.Lerp);

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        To(target, get, set, end, seconds, Vector3.Lerp);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        To(target, get, set, end, seconds, Color.Lerp);

    /// <summary>A delayed call.</summary>
    public static Tween Call(object? target, float seconds, Action action) =>
        new Tween(target, seconds, null).OnComplete(action);

    /// <summary>A gap in a sequence.</summary>
    public static Tween Pause(float seconds) => new(null, seconds, null);

    /// <summary>Plays new tweens one after another, each with its own ease, as one linear tween.</summary>
    public static Tween Sequence(object? target, params Tween[] steps)
    {
        foreach (var step in steps)
            step.Kill();

        float total = steps.Sum(step => step.seconds);
        return new Tween(target, total, progress => ShowSequence(steps, progress * total)).WithEase(Ease.Linear);
    }

    /// <summary>Ends every tween of a target, at its end value and with its completion action when asked to.</summary>
    public static void KillAll(object target, bool complete = false) =>
        GameHost.Current.Tweens.KillAll(target, complete);

    public Tween WithEase(Ease newEase)
    {
        ease = newEase;
        return this;
    }

    public Tween Looping(Loop kind)
    {
        loop = kind;
        return this;
    }

    /// <summary>Keeps the tween going while game time is stopped.</summary>
    public Tween OnRealTime()
    {
        isRealTime = true;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public void Kill(bool complete = false)
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        if (!complete || Target is IDestroyable { IsDestroyed: true })
            return;

        Show(1);
        GameHost.Current.Guard(onComplete);
    }

    internal void Advance(FrameClock clock)
    {
        if (Target is IDestroyable { IsDestroyed: true })
        {
            Kill();
            return;
        }

        // The frame in which the tween was made had mostly passed by then, and counting it would end the tween
        // up to a whole frame before a wait of the same length begun at the same moment.
        float delta = isRealTime ? clock.RealDelta : clock.Delta;
        if (delta == 0 || clock.Frame == madeInFrame)
            return;

        elapsed += delta;
        if (seconds <= 0 || (loop == Loop.None && elapsed + FrameClock.Tolerance >= seconds))
        {
            Kill(complete: true);
            return;
        }

        long round = (long)(elapsed / seconds);
        float share = (float)(elapsed / seconds - round);
        Show(loop switch
        {
            Loop.BackAndForth when round % 2 == 1 => ease.At(1 - share),
            Loop.Incremental => round + ease.At(share),
            _ => ease.At(share),
        });
    }

    private static Tween To<T>(
        object? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
        where T : struct
    {
        T? start = null;
        return new Tween(target, seconds, progress => set(blend(start ??= get(), end, progress)));
    }

    /// <summary>
    /// Earlier steps are shown at their ends first, so that each step starts where the last one stopped.
    /// </summary>
    private static void ShowSequence(Tween[] steps, float time)
    {
        foreach (var step in steps)
        {
            step.Show(time >= step.seconds - FrameClock.Tolerance ? 1 : step.ease.At(time / step.seconds));
            time -= step.seconds;
            if (time < 0)
                break;
        }
    }

    private void Show(float progress)
    {
        apply?.Invoke(progress);
        onUpdate?.Invoke();
    }
}
