using System.Collections.Immutable;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Map;

/// <summary>One floor of the base plan, in the base's own space.</summary>
/// <param name="Anchor">The floor's position. Bought toys walk to the first floor's.</param>
/// <param name="LockLabel">Where the lock's countdown hangs.</param>
/// <param name="Slots">Where the toys stand, in the order in which slots open and fill.</param>
/// <param name="Decoration">What appears when the floor opens.</param>
/// <param name="Barrier">What closes the way to the floor until then.</param>
public sealed record FloorPlan(
    Vector3 Anchor,
    Vector3 LockPoint,
    Vector3 LockLabel,
    Fixture Door,
    ImmutableArray<Spot> Slots,
    Structure? Decoration,
    Fixture? Barrier)
{
    internal static FloorPlan Read(ContentEntry entry, ModelLibrary models)
    {
        ImmutableArray<Spot> slots = [.. entry.List("slots", Spot.Read)];
        if (slots.IsEmpty)
            throw entry.Fault("slots", "must hold at least one slot");

        return new(
            entry.Vector("anchor"),
            entry.Vector("lockPoint"),
            entry.Vector("lockLabel"),
            Fixture.Read(entry, "door", models),
            slots,
            entry.Has("decoration") ? Structure.Read(entry, "decoration", models) : null,
            entry.Has("barrier") ? Fixture.Read(entry, "barrier", models) : null);
    }
}
