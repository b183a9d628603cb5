/*
 * Turns one entry of a model's "shapes" list into a starting placement and the rules for copying
 * it. The constructor reads and checks it all at once, as an inserted model or as a primitive,
 * which may be a rod between two points. CopiesOf then applies repeat, ring and mirror to whatever
 * placement the caller hands in; with none of the three given, it yields that placement alone.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;

namespace PilferLane.Game.Content.Models;

/// <summary>One line of a model file: a primitive or an inserted model, and the copies that it asks for.</summary>
internal sealed class ShapeLine
{
    private const float Smallest = 0.001f;
    private const int MostCopies = 1000;

    private readonly (int Count, Vector3 Step) repeat = (1, default);
    private readonly (Quaternion[] Turns, Vector3 About) ring = ([Quaternion.Identity], default);
    private readonly bool mirror;

    public ShapeLine(ContentEntry entry)
    {
        Entry = entry;
        if (entry.Has("model"))
        {
            Model = entry.Text("model");
            Paint = entry.Has("paint") ? entry.Text("paint") : null;
            // One number for all three axes, because Placement.Within multiplies sizes and so
            // holds only for an even scale.
            Placement = ReadPlace(entry, new Vector3(entry.Number("size", Smallest, fallback: 1)));
        }
        else
        {
            Primitive = entry.Choice<Primitive>("shape");
            Paint = entry.Text("paint");
            Placement = entry.Has("from") ? ReadRod(entry) : ReadPlace(entry, new Vector3(ReadSize(entry, 3)));
        }

        if (entry.Has("repeat"))
            repeat = entry.Child("repeat", row => (row.Integer("count", 1, MostCopies), row.Vector("step")));
        if (entry.Has("ring"))
            ring = entry.Child("ring", ReadRing);
        mirror = entry.Flag("mirror");
    }

    /// <summary>
    /// The values index a vector's components in ReadRing, so X, Y and Z must stay 0, 1 and 2.
    /// </summary>
    private enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>Kept for the faults that show only once every file is read.</summary>
    public ContentEntry Entry { get; }

    public string? Model { get; }

    public Primitive Primitive { get; }

    public string? Paint { get; }

    public Placement Placement { get; }

    /// <summary>The row first, then the ring of rows, then the mirror image of it all.</summary>
    public IEnumerable<Placement> CopiesOf(Placement placement)
    {
        for (int i = 0; i < repeat.Count; i++)
        {
            foreach (var turn in ring.Turns)
            {
                // Moved before it is turned, so that each turn swings the whole row about the
                // ring's centre. A repeat of 3, a ring of 4 and a mirror give 3 * 4 * 2 = 24
                // placements.
                var copy = placement.Moved(repeat.Step * i).Turned(turn, ring.About);
                yield return copy;
                if (mirror)
                    yield return copy.Mirrored();
            }
        }
    }

    private static Placement ReadPlace(ContentEntry entry, Vector3 size) =>
        new(entry.Vector("at", Vector3.Zero), Rotations.FromAngles(entry.Vector("turn", Vector3.Zero)), size);

    private static Placement ReadRod(ContentEntry entry)
    {
        var (from, to) = (entry.Vector("from"), entry.Vector("to"));
        float length = Vector3.Distance(from, to);
        if (length < Smallest)
            throw entry.Fault("to", "must differ from 'from'");

        float[] thickness = ReadSize(entry, 2);
        // The shape's y axis becomes the rod: from (0, 0, 0) to (0, 2, 0) with size 0.1 gives the
        // centre (0, 1, 0) and the size (0.1, 2, 0.1).
        var rotation = Rotations.Between(Vector3.UnitY, (to - from) / length);
        return new Placement((from + to) / 2, rotation, new Vector3(thickness[0], length, thickness[1]));
    }

    private static float[] ReadSize(ContentEntry entry, int count) => entry.IsList("size")
        ? entry.Numbers("size", count, Smallest)
        : [.. Enumerable.Repeat(entry.Number("size", Smallest), count)];

    private static (Quaternion[], Vector3) ReadRing(ContentEntry entry)
    {
        int count = entry.Integer("count", 2, MostCopies);
        float arc = entry.Number("arc", -360, 360, 360);
        var axis = Vector3.Zero;
        axis[(int)entry.Choice<Axis>("axis", Axis.Y)] = 1;

        // An open arc has a copy at both of its ends; in a full circle the two would coincide.
        float step = float.DegreesToRadians(arc) / (MathF.Abs(arc) == 360 ? count : count - 1);
        // Turn 0 leaves the shape in place. Four copies stand at 0, 90, 180 and 270 degrees in a
        // full circle, but at 0, 30, 60 and 90 in an arc of 90.
        var turns = Enumerable.Range(0, count).Select(i => Quaternion.CreateFromAxisAngle(axis, step * i));
        return ([.. turns], entry.Vector("about", Vector3.Zero));
    }
}
