using PilferLane.Engine;

namespace PilferLane.Game.Content.Map;

/// <summary>A place and the way that something faces there, in degrees.</summary>
public readonly record struct Spot(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Rotations.FromYaw(Yaw);

    internal static Spot Read(ContentEntry entry) =>
        new(entry.Vector("at", Vector3.Zero), entry.Number("yaw", -360, 360, fallback: 0));
}
