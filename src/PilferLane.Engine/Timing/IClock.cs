namespace PilferLane.Engine.Timing;

/// <summary>The source of real time.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed moment.</summary>
    double Seconds { get; }
}
