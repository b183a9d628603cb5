using System.Runtime.InteropServices;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.UI.Text;

namespace PilferLane.Engine.UI.Drawing;

/// <summary>The quads of one frame's widgets, from back to front.</summary>
public sealed class DrawList
{
    // Outlines hang a little low, which reads as thickness, like the lip of a box.
    private const float OutlineDrop = 0.35f;

    // In ems: how far a fattened glyph may reach into its margin.
    private const float GlyphOverhang = 0.02f;

    // Software OpenGL pays by the pixel, so a plain middle of this many pixels is worth a cheaper quad of its own.
    private const float FlatMiddlePixels = 10_000;

    // How far, as a share of its radius, a round corner cuts into the box along the diagonal.
    private const float CornerCut = 0.3f;

    /// <summary>Room for the HUD with a screen over it, so that the first screen to open grows no list mid-play.</summary>
    private const int QuadsAtFirst = 1024;

    private readonly List<DrawQuad> quads = new(QuadsAtFirst);

    public ReadOnlySpan<DrawQuad> Quads => CollectionsMarshal.AsSpan(quads);

    internal void Clear() => quads.Clear();

    internal void AddBox(in ShownRect shown, Bounds area, BoxStyle style, Color tint, float sweep)
    {
        float pixels = shown.Frame.PixelsPerUnit;
        var half = area.Size / 2;
        float radius = MathF.Min(style.Radius, MathF.Min(half.X, half.Y));
        var shape = new BoxShape(half * pixels, radius * pixels, MathF.Max(style.Blur * pixels, 1),
            style.Outline * pixels, style.Lip * pixels, style.Ring * pixels, sweep);
        if (style.Shadow is { } shadow)
        {
            var soft = shape with { Blur = MathF.Max(shadow.Blur * pixels, 1), Outline = 0, Lip = 0 };
            var color = shadow.Color with { A = shadow.Color.A * tint.A };
            Add(shown, Box(area.Moved(new Vector2(0, -shadow.Drop)), soft, pixels), color, color);
        }

        var quad = Box(area, shape, pixels);
        quad.OutlineColor = shown.Shade.Apply(style.OutlineColor * tint);
        var (top, bottom) = (style.Color * tint, (style.BottomColor ?? style.Color) * tint);
        float border = shape.Radius * CornerCut + shape.Outline + shape.Lip + shape.Blur + 1;
        var plain = quad.Source.Grown(-border);
        bool isSmall = plain.IsEmpty || plain.Size.X * plain.Size.Y < FlatMiddlePixels;
        if (isSmall || quad.Kind != QuadKind.Box || shape.Ring > 0)
            Add(shown, quad, top, bottom);
        else
            AddAround(shown, quad, quad.Source.FractionsWithin(border), top, bottom);
    }

    internal void AddSprite(in ShownRect shown, Bounds area, Sprite sprite, Bounds source, Color tint) =>
        Add(shown, new DrawQuad { Kind = QuadKind.Sprite, Area = area, Source = source, Sprite = sprite }, tint, tint);

    internal void AddText(in ShownRect shown, TextLayout layout, TextStyle style, Color color, float seconds)
    {
        // All outlines go first, or each would cut into the letter before it.
        if (style.Outline > 0)
        {
            // What shows through a fading letter is its outline, which therefore fades sooner.
            var outline = style.OutlineColor with { A = style.OutlineColor.A * color.A * color.A };
            foreach (ref readonly var glyph in layout.Glyphs)
                AddGlyph(shown, glyph, layout.FontSize, style.Outline, glyph.OutlineAt(color, outline));
        }

        foreach (ref readonly var glyph in layout.Glyphs)
            AddGlyph(shown, glyph, layout.FontSize, 0, glyph.ColorAt(color, seconds));
    }

    private static DrawQuad Box(Bounds area, in BoxShape shape, float pixels)
    {
        if (shape is { Radius: 0, Blur: 1, Outline: 0, Lip: 0, Ring: 0, Sweep: 1 })
            return new DrawQuad { Kind = QuadKind.Flat, Area = area };

        return new DrawQuad
        {
            Kind = shape.Sweep < 1 ? QuadKind.Sector : QuadKind.Box,
            Area = area.Grown(shape.Blur / 2 / pixels),
            Source = new Bounds(-shape.HalfSize, shape.HalfSize).Grown(shape.Blur / 2),
            Box = shape,
        };
    }

    private void AddAround(in ShownRect shown, in DrawQuad box, Bounds middle, Color top, Color bottom)
    {
        var (low, high) = middle;
        ReadOnlySpan<Bounds> parts =
        [
            new(Vector2.Zero, low with { X = 1 }), new(high with { X = 0 }, Vector2.One),
            new(low with { X = 0 }, high with { X = low.X }), new(low with { X = high.X }, high with { X = 1 }),
            middle,
        ];
        foreach (var part in parts)
        {
            var kind = part == middle ? QuadKind.Flat : box.Kind;
            var piece = box with { Kind = kind, Area = box.Area.Part(part), Source = box.Source.Part(part) };
            Add(shown, piece, Color.Lerp(bottom, top, part.Max.Y), Color.Lerp(bottom, top, part.Min.Y));
        }
    }

    private void AddGlyph(in ShownRect shown, in PlacedGlyph glyph, float size, float outline, Color color)
    {
        // The part of the glyph's margin that this outline does not reach is left out.
        var whole = new Bounds(glyph.Min, glyph.Max);
        float spare = (Typeface.Spread - outline - GlyphOverhang) * size - 1 / shown.Frame.PixelsPerUnit;
        var used = whole.FractionsWithin(MathF.Max(spare, 0));
        var quad = new DrawQuad
        {
            Kind = QuadKind.Glyph,
            Area = whole.Part(used).Moved(new Vector2(0, -outline * OutlineDrop * size)),
            Source = new Bounds(glyph.UvMin, glyph.UvMax).Part(used),
            EdgeLevel = Typeface.EdgeLevel(outline),
            FieldPixels = 2 * Typeface.Spread * size * shown.Frame.PixelsPerUnit,
        };
        Add(shown, quad, color, color);
    }

    private void Add(in ShownRect shown, DrawQuad quad, Color top, Color bottom)
    {
        if (!quad.Area.Through(shown.Frame.ToScreen).Overlaps(shown.Clip))
            return;

        quad.ToScreen = shown.Frame.ToScreen;
        quad.Clip = shown.Clip;
        quad.TopColor = shown.Shade.Apply(top);
        quad.BottomColor = shown.Shade.Apply(bottom);
        quads.Add(quad);
    }
}
