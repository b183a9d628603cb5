using PilferLane.Engine.Physics;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Physics;

/// <summary>A game with flat ground at height 0, and the means to put solids and characters on it.</summary>
internal sealed class Yard : HeadlessHost
{
    public const int CharacterLayer = 1;

    public Yard() => Ground = Box(new(0, -0.5f, 0), new(200, 1, 200));

    public BoxCollider Ground { get; }

    public BoxCollider Box(
        Vector3 center, Vector3 size, float pitch = 0, float yaw = 0, bool isTrigger = false, float rounding = 0)
    {
        var box = Host.Scenes.ActiveRoot.AddChild("Box", center);
        box.Transform.Rotation = Rotations.FromAngles(pitch, yaw);
        return box.Add(new BoxCollider { Size = size, IsTrigger = isTrigger, Rounding = rounding });
    }

    /// <summary>A slab whose top face rises along +z from the ground at the given z.</summary>
    public BoxCollider Ramp(float startZ, float degrees, float length = 10)
    {
        var toCenter = Rotations.FromAngles(-degrees, 0).Rotate(new Vector3(0, -0.15f, length / 2));
        return Box(new Vector3(0, 0, startZ) + toCenter, new(4, 0.3f, length), -degrees);
    }

    public CharacterMover Character(Vector3 position = default)
    {
        var character = Host.Scenes.ActiveRoot.AddChild("Character", position);
        character.Layer = CharacterLayer;
        return character.Add(new CharacterMover { Center = new(0, 0.9f, 0), Radius = 0.35f, Height = 1.8f });
    }
}
