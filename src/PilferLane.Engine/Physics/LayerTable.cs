using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Physics;

/// <summary>Which layers collide with, and set off the triggers of, which others. At first all do.</summary>
public sealed class LayerTable
{
    private readonly uint[] ignored = new uint[32];

    public void Ignore(int layer, int other)
    {
        ignored[layer] |= 1u << other;
        ignored[other] |= 1u << layer;
    }

    public LayerMask CollidingWith(int layer) => new(~ignored[layer]);

    public bool Collide(int layer, int other) => CollidingWith(layer).Contains(other);
}
