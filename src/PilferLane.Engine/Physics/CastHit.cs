namespace PilferLane.Engine.Physics;

/// <summary>The first thing in the way of a cast: where it was touched, and after what distance.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
