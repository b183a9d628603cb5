using System.Collections.Immutable;
using PilferLane.Engine;

namespace PilferLane.Game.Content.Map;

/// <summary>Lettering in the world, read from its +z side.</summary>
/// <param name="Width">A longer text shrinks to fit. With 0 it never does.</param>
/// <param name="Board">The model of the structure's prop that it is written on, with which it fades.</param>
public sealed record Sign(string Text, Spot Spot, float Size, Color Color, float Width = 0, string? Board = null)
{
    internal static Sign Read(ContentEntry entry) => Read(entry, []);

    /// <param name="props">Those of its structure, one of which it may be written on.</param>
    internal static Sign Read(ContentEntry entry, ImmutableArray<Prop> props)
    {
        string? board = entry.Has("on") ? entry.Text("on") : null;
        if (board != null && !props.Any(prop => prop.Model.Name == board))
            throw entry.Fault("on", $"names {board}, which is no prop of the same structure");

        return new(
            entry.Text("text", fallback: ""),
            Spot.Read(entry),
            entry.Number("size", min: 0.05f),
            entry.Color("color", Color.White),
            entry.Number("width", min: 0, fallback: 0),
            board);
    }
}
