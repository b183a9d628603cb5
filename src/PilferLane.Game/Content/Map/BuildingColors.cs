using PilferLane.Engine;

namespace PilferLane.Game.Content.Map;

/// <summary>The two colours that tell one building from the others built to the same plan.</summary>
public readonly record struct BuildingColors(Color Wall, Color Trim);
