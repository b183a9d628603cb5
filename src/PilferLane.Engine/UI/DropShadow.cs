namespace PilferLane.Engine.UI;

/// <summary>A soft copy of a box, drawn beneath it and <paramref name="Drop"/> units lower.</summary>
public readonly record struct DropShadow(Color Color, float Drop, float Blur);
