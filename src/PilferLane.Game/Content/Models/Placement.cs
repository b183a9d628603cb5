using PilferLane.Engine;

namespace PilferLane.Game.Content.Models;

/// <summary>Where a shape lies in its model, and how large it is.</summary>
internal readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Size)
{
    /// <summary>On the other side of x = 0. Every primitive is its own mirror image, so turning will do.</summary>
    public Placement Mirrored() => this with
    {
        Position = Position with { X = -Position.X },
        Rotation = Rotation with { Y = -Rotation.Y, Z = -Rotation.Z },
    };

    public Placement Moved(Vector3 offset) => this with { Position = Position + offset };

    public Placement Turned(Quaternion turn, Vector3 about) =>
        this with { Position = about + turn.Rotate(Position - about), Rotation = turn * Rotation };

    /// <summary>As part of a model that is itself placed, evenly scaled, in another.</summary>
    public Placement Within(Placement outer) => new(
        outer.Position + outer.Rotation.Rotate(Position * outer.Size), outer.Rotation * Rotation, Size * outer.Size);
}
