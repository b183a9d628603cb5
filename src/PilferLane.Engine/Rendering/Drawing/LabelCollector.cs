using System.Runtime.InteropServices;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI.Text;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// Turns the labels that can be read from a viewpoint into glyph rectangles. Near the camera a label stops growing on
/// screen, and one that would lie over the camera's subject gives way.
/// </summary>
internal sealed class LabelCollector(Occlusion occlusion)
{
    private const float OutlineEms = 0.11f;

    /// <summary>The most of the picture's height that a label's type may take, however near it is.</summary>
    private const float LargestTypeShare = 0.05f;

    /// <summary>Half the width and height, in world units, of the room kept clear around the camera's subject.</summary>
    private static readonly Vector2 SubjectRoom = new(0.4f, 0.9f);

    /// <summary>The last share of a label's range, over which it fades out.</summary>
    private const float FarFadeShare = 0.2f;

    private const float NearFadeLength = 1.2f;
    private const float LevelFadeHeight = 0.3f;

    // Room for the letters and outlines of a crowded lane seen close up in a large window, made at once.
    private const int UsualGlyphs = 4096;

    private readonly LabelCrowd crowd = new();
    private readonly List<Sighting> sightings = [];
    private readonly List<WorldQuad> glyphs = new(UsualGlyphs);
    private long collection;

    public ReadOnlySpan<WorldQuad> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <param name="subject">Where the camera's subject is, which no label may cover.</param>
    public void Collect(List<WorldLabel> labels, in Viewpoint view, Vector3? subject)
    {
        collection++;
        foreach (var label in labels)
        {
            if (label.Stack is not { } stack)
                continue;
            if (stack.SizedIn != collection)
                (stack.SizedIn, stack.LargestSize) = (collection, 0);
            stack.LargestSize = MathF.Max(stack.LargestSize, label.Size);
        }

        sightings.Clear();
        foreach (var label in labels)
            Sight(label, view, subject);
        crowd.Settle();

        glyphs.Clear();
        sightings.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (label, face, _, fade) in sightings)
        {
            float opacity = fade * (label.Stack?.Opacity ?? 1) * (label.Board?.Opacity ?? 1);
            if (opacity > 0)
                AddGlyphs(label, face, label.Color.WithAlpha(label.Color.A * opacity));
        }
    }

    /// <summary>
    /// A label keeps its size until its type would take more than the largest share of the picture, and then shrinks
    /// toward its object, or its stack's, with all the stack's lines alike.
    /// </summary>
    private static Face Bounded(WorldLabel label, in Viewpoint view)
    {
        var face = new Face(label.Transform);
        var (anchor, size) = label.Stack is { } stack
            ? (stack.Transform.Position, stack.LargestSize)
            : (label.Transform.Position, label.Size);
        float largest = LargestTypeShare * 2 * view.Slope.Y * Vector3.Distance(anchor, view.Position);
        return size > largest ? face.ShrunkToward(anchor, largest / size) : face;
    }

    /// <summary>Whether a rectangle on screen, given by slopes, lies over the subject and in front of it.</summary>
    private static bool Hides(in Viewpoint view, Vector3? subject, float distance, Vector2 min, Vector2 max)
    {
        if (subject is not { } at || distance >= Vector3.Distance(at, view.Position))
            return false;

        float depth = Vector3.Dot(at - view.Position, view.Forward);
        if (depth <= view.Near)
            return false;
        var (center, room) = (view.SlopeOf(at), SubjectRoom / depth);
        return min.X < center.X + room.X && max.X > center.X - room.X
            && min.Y < center.Y + room.Y && max.Y > center.Y - room.Y;
    }

    private void Sight(WorldLabel label, in Viewpoint view, Vector3? subject)
    {
        float distance = label.Transform.DistanceTo(view.Position);
        float fade = MathF.Min(
            (label.Range - distance) / (label.Range * FarFadeShare), (distance - label.NearRange) / NearFadeLength);
        if (!label.ShowsFromBelow)
            fade = MathF.Min(fade, (view.Position.Y - label.Transform.Position.Y) / LevelFadeHeight);
        if (fade <= 0 || label.IsBlank)
            return;

        var face = Bounded(label, view);
        var extent = label.Layout.Extent;
        if (!face.IsSeen(view, extent) || occlusion.Hides(face.Center, face.RadiusOf(extent)))
            return;

        var (corner, opposite) = (view.SlopeOf(face.PointAt(-extent / 2)), view.SlopeOf(face.PointAt(extent / 2)));
        bool hidesSubject = Hides(view, subject, distance, Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        if (label.Stack is { } stack)
            crowd.Include(stack, corner, opposite, distance, hidesSubject);
        else if (hidesSubject)
            return;

        sightings.Add(new Sighting(label, face, distance, MathF.Min(fade, 1)));
    }

    private void AddGlyphs(WorldLabel label, in Face face, Color color)
    {
        var placed = label.Layout.Glyphs;

        // The outline fades faster than the letters, or it would show through them and turn them grey.
        var outline = label.OutlineColor.WithAlpha(label.OutlineColor.A * color.A * color.A);
        if (outline.A > 0)
        {
            foreach (ref readonly var glyph in placed)
                Add(face, glyph, glyph.OutlineAt(color, outline), Typeface.EdgeLevel(OutlineEms));
        }

        float seconds = (float)GameTime.RealNow;
        foreach (ref readonly var glyph in placed)
            Add(face, glyph, glyph.ColorAt(color, seconds), Typeface.EdgeLevel(0));
    }

    private void Add(in Face face, in PlacedGlyph glyph, Color color, float edge)
    {
        var size = glyph.Max - glyph.Min;
        glyphs.Add(new WorldQuad(
            face.PointAt(glyph.Min), face.Across * size.X, face.Up * size.Y, glyph.UvMin, glyph.UvMax, color, edge));
    }

    private readonly record struct Sighting(WorldLabel Label, Face Face, float Distance, float Fade);
}
