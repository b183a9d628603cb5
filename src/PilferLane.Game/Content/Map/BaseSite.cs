using PilferLane.Engine.Rendering;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Map;

/// <summary>Where a base stands and what sets it apart from its neighbours.</summary>
public sealed record BaseSite(Spot Spot, BuildingColors Colors, ModelDefinition Roofs)
{
    internal static BaseSite Read(ContentEntry entry, ModelLibrary models) => new(
        Spot.Read(entry),
        new BuildingColors(entry.Color("wall"), entry.Color("trim")),
        entry.Reference("roofs", models, "model"));
}
