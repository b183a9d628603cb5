using System.Collections.Immutable;

namespace PilferLane.Engine.Animation;

/// <summary>One movement of a model: a walk, a wave, a blink.</summary>
/// <param name="Loops">Whether it starts again at its end, or holds its last pose.</param>
public sealed record Clip(float Seconds, bool Loops, ImmutableArray<Track> Tracks)
{
    /// <summary>Adds a share of the clip's pose at a time from 0 to 1.</summary>
    internal void AddTo(Span<JointPose> pose, float time, float share)
    {
        if (share <= 0)
            return;

        foreach (var (joint, channel, curve) in Tracks)
            pose[joint][(int)channel] += share * curve(time);
    }
}
