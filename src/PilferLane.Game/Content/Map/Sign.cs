using PilferLane.Engine;

namespace PilferLane.Game.Content.Map;

/// <summary>Lettering in the world, read from its +z side.</summary>
/// <param name="Width">A longer text shrinks to fit. With 0 it never does.</param>
public sealed record Sign(string Text, Spot Spot, float Size, Color Color, float Width = 0)
{
    internal static Sign Read(ContentEntry entry) => new(
        entry.Text("text", fallback: ""),
        Spot.Read(entry),
        entry.Number("size", min: 0.05f),
        entry.Color("color", Color.White),
        entry.Number("width", min: 0, fallback: 0));
}
