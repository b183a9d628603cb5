using System.Runtime.InteropServices;

namespace PilferLane.Engine.UI.Text;

/// <summary>
/// A rich text set into glyph rectangles, for the screen or for a label in the world. It keeps its result, so it can
/// be asked every frame.
/// </summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.95f;

    /// <summary>Room for the lines of a label or a button, so that one first laid out in play makes no garbage.</summary>
    private const int UsualLines = 4;

    private readonly List<StyledCharacter> characters;
    private readonly List<Line> lines = new(UsualLines);
    private readonly List<PlacedGlyph> glyphs;
    private readonly ShownText laidOut;
    private Typeface? typeface;
    private TextFormat format;

    /// <param name="room">
    /// Visible characters to make room for at once. Tags take room of their own in the text, which gets twice as much.
    /// </param>
    public TextLayout(int room = 0) => (characters, glyphs, laidOut) = (new(room), new(room), new(2 * room));

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The size of the type after any shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The width of the longest line and the height of all lines.</summary>
    public Vector2 Extent { get; private set; }

    public int LineCount => lines.Count;

    public void Set(Typeface typeface, ReadOnlySpan<char> text, in TextFormat format)
    {
        if (typeface == this.typeface && text.SequenceEqual(laidOut.Characters) && format == this.format)
            return;

        (this.typeface, this.format) = (typeface, format);
        laidOut.Set(text);
        RichText.Parse(text, characters);
        FontSize = format.Size;
        BreakLines(typeface);
        while (format.MinSize > 0 && FontSize > format.MinSize && (Extent.X > format.Box.X || Extent.Y > format.Box.Y))
        {
            FontSize = MathF.Max(FontSize * ShrinkStep, format.MinSize);
            BreakLines(typeface);
        }

        PlaceGlyphs(typeface);
    }

    private void BreakLines(Typeface font)
    {
        lines.Clear();
        float limit = format.Wrap ? format.Box.X / FontSize : float.PositiveInfinity;
        float widest = 0f;
        for (int start = 0; start < characters.Count; start = lines[^1].End + 1)
        {
            lines.Add(NextLine(font, start, limit));
            widest = MathF.Max(widest, lines[^1].Width);
        }

        float height = lines.Count == 0 ? 0 : 1 + (lines.Count - 1) * Typeface.LineHeight;
        Extent = new Vector2(widest, height) * FontSize;
    }

    // A line ends at a line break or a space. A word longer than the limit stays whole, and makes the text shrink.
    private Line NextLine(Typeface font, int start, float limit)
    {
        Line? upToLastSpace = null;
        float width = 0f;
        int end = start;
        for (; end < characters.Count && characters[end].Value != '\n'; end++)
        {
            if (characters[end].Value == ' ')
                upToLastSpace = new Line(start, end, width);
            width += font[characters[end].Value].Advance;
            if (width > limit && upToLastSpace is { } line)
                return line;
        }

        return new Line(start, end, width);
    }

    private void PlaceGlyphs(Typeface font)
    {
        glyphs.Clear();
        float top = (format.Align.Y - 0.5f) * format.Box.Y + (1 - format.Align.Y) * Extent.Y;

        // Capitals and digits sit in the middle of their em, so a centred caption looks centred.
        var pen = new Vector2(0, top - FontSize * (1 + Typeface.CapHeight) / 2);
        foreach (var line in lines)
        {
            pen.X = (format.Align.X - 0.5f) * format.Box.X - format.Align.X * line.Width * FontSize;
            for (int i = line.Start; i < line.End; i++)
            {
                var glyph = font[characters[i].Value];
                if (glyph.Max.X > glyph.Min.X)
                {
                    var (min, max) = (pen + glyph.Min * FontSize, pen + glyph.Max * FontSize);
                    glyphs.Add(new PlacedGlyph(min, max, glyph.UvMin, glyph.UvMax, characters[i], i));
                }

                pen.X += glyph.Advance * FontSize;
            }

            pen.Y -= Typeface.LineHeight * FontSize;
        }
    }

    private readonly record struct Line(int Start, int End, float Width);
}
