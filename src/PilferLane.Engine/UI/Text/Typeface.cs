namespace PilferLane.Engine.UI.Text;

/// <summary>
/// The measurements of the font, whose glyphs are distance fields: one picture serves every size, and an outline is
/// the same glyph cut at a lower level.
/// </summary>
public sealed class Typeface(IReadOnlyDictionary<char, Glyph> glyphs)
{
    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.73f;

    /// <summary>From baseline to baseline, in ems.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>How far to either side of a glyph's edge the distance field reaches, in ems.</summary>
    public const float Spread = 0.25f;

    private const char Substitute = '?';

    /// <summary>Stands in where there is no window: every character is as wide as an average one.</summary>
    public static Typeface Approximate { get; } = new(new Dictionary<char, Glyph>
    {
        [' '] = new() { Advance = 0.28f },
        [Substitute] = new() { Advance = 0.6f, Max = new Vector2(0.6f, CapHeight) },
    });

    public Glyph this[char character] => glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[Substitute];

    /// <summary>The field's value (0 to 1) at the edge of a glyph grown by <paramref name="outline"/> ems.</summary>
    public static float EdgeLevel(float outline) => 0.5f - outline / (2 * Spread);
}
