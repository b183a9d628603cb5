namespace PilferLane.Engine.Animation;

/// <summary>A way from one state to another.</summary>
/// <param name="From">Null for any state, the target itself included, which then starts again.</param>
/// <param name="Parameter">The hash of the trigger or flag that opens the way; null for the end of the clip.</param>
public sealed record Transition(AnimationState? From, AnimationState To, int? Parameter, float FadeSeconds)
{
    /// <summary>Taken when a trigger is set or a flag is true.</summary>
    public static Transition On(string parameter, AnimationState? from, AnimationState to, float fadeSeconds) =>
        new(from, to, Animator.Hash(parameter), fadeSeconds);

    /// <summary>Taken when a clip that does not loop has ended.</summary>
    public static Transition After(AnimationState from, AnimationState to, float fadeSeconds) =>
        new(from, to, null, fadeSeconds);
}
