using System.Collections.Immutable;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Map;

/// <summary>The plan that every base is built to. Its origin is the doorway, and the lane lies toward +z.</summary>
public sealed class BasePlan
{
    // Start-up sets up the doors of the player's floors 1 and 2.
    private const int FewestFloors = 2;

    internal BasePlan(ContentEntry entry, ModelLibrary models)
    {
        Building = Structure.Read(entry, "building", models);
        NameSign = entry.Child("nameSign", Sign.Read);
        PlayerMarker = Structure.Read(entry, "playerMarker", models);
        PlayerExtras = Structure.Read(entry, "playerExtras", models);
        Entrance = entry.Child("entrance", Volume.Read);
        Slot = Fixture.Read(entry, "slot", models);
        LockPad = Fixture.Read(entry, "lockPad", models);
        LockHint = Structure.Read(entry, "lockHint", models);
        LockSeconds = entry.Number("lockSeconds", min: 0);
        Floors = [.. entry.List("floors", floor => FloorPlan.Read(floor, models))];
        if (Floors.Length < FewestFloors)
            throw entry.Fault("floors", $"must hold at least {FewestFloors} floors");
    }

    public Structure Building { get; }

    public Sign NameSign { get; }

    /// <summary>Floats over the player's base and turns to the camera.</summary>
    public Structure PlayerMarker { get; }

    /// <summary>What only the player's base has, to show a newcomer the way.</summary>
    public Structure PlayerExtras { get; }

    /// <summary>Where a thief who comes home delivers.</summary>
    public Volume Entrance { get; }

    /// <summary>A slot around its toy, which faces +z. The volume is the collecting plate.</summary>
    public Fixture Slot { get; }

    public Fixture LockPad { get; }

    /// <summary>Floats over the lock pads that work for the player.</summary>
    public Structure LockHint { get; }

    /// <summary>How long an opponent's lock lasts. The player's follows the rebirth level.</summary>
    public float LockSeconds { get; }

    public ImmutableArray<FloorPlan> Floors { get; }
}
