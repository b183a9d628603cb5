using PilferLane.Engine.Audio;

namespace PilferLane.Harness;

/// <summary>Counts the vibrations that a phone would have given.</summary>
public sealed class CountingVibrator : IVibrator
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
