namespace PilferLane.Engine.Physics;

/// <summary>Where one shape comes closest to another.</summary>
/// <param name="Point">On the surface of the other shape.</param>
/// <param name="Normal">Points out of the other shape.</param>
/// <param name="Gap">Negative when the two overlap.</param>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Gap);
