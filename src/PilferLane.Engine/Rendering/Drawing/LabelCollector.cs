using System.Runtime.InteropServices;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI.Text;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>Turns the labels that can be read from a viewpoint into glyph rectangles.</summary>
internal sealed class LabelCollector(Occlusion occlusion)
{
    private const float OutlineEms = 0.11f;

    /// <summary>The last share of a label's range, over which it fades out.</summary>
    private const float FarFadeShare = 0.2f;

    private const float NearFadeLength = 1.2f;
    private const float LevelFadeHeight = 0.3f;

    private readonly LabelCrowd crowd = new();
    private readonly List<Sighting> sightings = [];
    private readonly List<WorldQuad> glyphs = [];

    public ReadOnlySpan<WorldQuad> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public void Collect(List<WorldLabel> labels, in Viewpoint view)
    {
        sightings.Clear();
        foreach (var label in labels)
            Sight(label, view);
        crowd.Settle();

        glyphs.Clear();
        sightings.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (label, _, fade) in sightings)
        {
            float opacity = fade * (label.Stack?.Opacity ?? 1);
            if (opacity > 0)
                AddGlyphs(label, label.Color.WithAlpha(label.Color.A * opacity));
        }
    }

    private void Sight(WorldLabel label, in Viewpoint view)
    {
        float distance = label.Transform.DistanceTo(view.Position);
        float fade = MathF.Min(
            (label.Range - distance) / (label.Range * FarFadeShare), (distance - label.NearRange) / NearFadeLength);
        if (!label.ShowsFromBelow)
            fade = MathF.Min(fade, (view.Position.Y - label.Transform.Position.Y) / LevelFadeHeight);
        if (fade <= 0 || label.Text.Length == 0)
            return;

        var face = new Face(label.Transform);
        var extent = label.Layout.Extent;
        if (!face.IsSeen(view, extent) || occlusion.Hides(face.Center, face.RadiusOf(extent)))
            return;

        sightings.Add(new Sighting(label, distance, MathF.Min(fade, 1)));
        var (bottomLeft, topRight) = (face.PointAt(-extent / 2), face.PointAt(extent / 2));
        if (label.Stack is { } stack)
            crowd.Include(stack, view.SlopeOf(bottomLeft), view.SlopeOf(topRight), distance);
    }

    private void AddGlyphs(WorldLabel label, Color color)
    {
        var face = new Face(label.Transform);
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

    private readonly record struct Sighting(WorldLabel Label, float Distance, float Fade);
}
