namespace PilferLane.Engine.Animation;

/// <summary>Moves one channel of one joint. Tracks on the same channel add up.</summary>
/// <param name="Joint">An index into the animator's joints.</param>
public readonly record struct Track(int Joint, Channel Channel, Curve Curve);
