using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Animation;

/// <summary>The running animators of one game, advanced once a frame.</summary>
internal sealed class AnimatorList
{
    /// <summary>Stepping by the golden ratio spreads any number of offsets evenly over a cycle.</summary>
    private const float OffsetStep = 0.618034f;

    private readonly List<Animator> animators = [];
    private float offset;

    /// <returns>Where in their cycles its loops should start, so that a crowd does not move as one.</returns>
    public float Add(Animator animator)
    {
        animators.Add(animator);
        return offset = (offset + OffsetStep) % 1;
    }

    public void Remove(Animator animator) => animators.Remove(animator);

    public void Advance()
    {
        float delta = GameTime.Delta;
        if (delta <= 0)
            return;

        foreach (var animator in animators)
        {
            if (animator.OnlyWhileDrawn is not { WasDrawnLately: false })
                animator.Advance(delta);
        }
    }
}
