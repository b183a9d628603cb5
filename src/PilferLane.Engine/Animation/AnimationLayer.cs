using System.Collections.Immutable;

namespace PilferLane.Engine.Animation;

/// <summary>
/// States and the ways between them. By its weight a layer overrides the layers below it, on just those joints
/// that its clips move. It never changes, so any number of animators can share it.
/// </summary>
/// <param name="transitions">When several are open, the first one is taken.</param>
public sealed class AnimationLayer(AnimationState start, params ImmutableArray<Transition> transitions)
{
    public AnimationState Start => start;

    public ImmutableArray<Transition> Transitions => transitions;

    public float StartWeight { get; init; } = 1;

    internal ImmutableArray<int> Mask { get; } =
    [
        .. transitions.Select(transition => transition.To).Append(start)
            .SelectMany(state => state.MovedJoints).Distinct(),
    ];
}
