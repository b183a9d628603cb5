using System.Collections.Immutable;

namespace PilferLane.Engine.Animation;

/// <summary>What a layer can be playing: one clip, or several that a parameter blends, kept in step.</summary>
public sealed class AnimationState
{
    private readonly ImmutableArray<(float At, Clip Clip)> stops;

    public AnimationState(string name, Clip clip)
        : this(name, "", (0, clip))
    {
    }

    /// <param name="stops">Each clip with the parameter's value at which it plays alone, in rising order.</param>
    public AnimationState(string name, string parameter, params ImmutableArray<(float At, Clip Clip)> stops) =>
        (Name, Parameter, this.stops) = (name, Animator.Hash(parameter), stops);

    public string Name { get; }

    internal int Parameter { get; }

    internal bool Loops => stops[0].Clip.Loops;

    internal IEnumerable<int> MovedJoints => stops.SelectMany(stop => stop.Clip.Tracks).Select(track => track.Joint);

    internal float CyclesPerSecond(float value)
    {
        var (lower, upper, share) = Between(value);
        return float.Lerp(1 / lower.Seconds, 1 / upper.Seconds, share);
    }

    internal void AddTo(Span<JointPose> pose, float time, float value)
    {
        var (lower, upper, share) = Between(value);
        lower.AddTo(pose, time, 1 - share);
        upper.AddTo(pose, time, share);
    }

    private (Clip Lower, Clip Upper, float Share) Between(float value)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            var (lower, upper) = (stops[i - 1], stops[i]);
            if (value < upper.At)
                return (lower.Clip, upper.Clip, Maths.Clamp01((value - lower.At) / (upper.At - lower.At)));
        }

        return (stops[^1].Clip, stops[^1].Clip, 0);
    }
}
