namespace PilferLane.Game.Scenes;

/// <summary>
/// Where an ad board hangs: the centre of its face, and the heading in degrees that the face looks along.
/// </summary>
public readonly record struct BillboardSpot(Vector3 Position, float Yaw);
