/*
 * Reads a group of props, solids and signs from one JSON object; each list may be left out, so an
 * empty object gives an empty structure at the origin.
 */
using System.Collections.Immutable;
using PilferLane.Game.Content.Models;

namespace PilferLane.Game.Content.Map;

/// <summary>Props, solids and signs that belong together, placed relative to one position.</summary>
public sealed record Structure(
    Vector3 Position, ImmutableArray<Prop> Props, ImmutableArray<Solid> Solids, ImmutableArray<Sign> Signs)
{
    internal static Structure Read(ContentEntry parent, string field, ModelLibrary models) =>
        parent.Child(field, entry => Read(entry, models));

    internal static Structure Read(ContentEntry entry, ModelLibrary models)
    {
        // Read ahead of the signs, because a sign's "on" must match the model name of one of these
        // props.
        ImmutableArray<Prop> props = [.. entry.List("props", prop => Prop.Read(prop, models), optional: true)];
        return new(
            entry.Vector("at", Vector3.Zero),
            props,
            [.. entry.List("solids", Solid.Read, optional: true).SelectMany(solids => solids)],
            [.. entry.List("signs", sign => Sign.Read(sign, props), optional: true)]);
    }
}
