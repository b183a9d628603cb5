namespace PilferLane.Engine.UI.Text;

/// <summary>One glyph of a <see cref="TextLayout"/>: a rectangle (y up) and its place in the font's atlas.</summary>
public readonly record struct PlacedGlyph(
    Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, StyledCharacter Character, int Index)
{
    private const float RainbowTurnsPerSecond = 0.6f;
    private const float RainbowTurnsPerCharacter = 0.08f;

    // Pure blue is too dark to read inside a dark outline.
    private const float RainbowPaleness = 0.25f;

    private const float DarkestInDarkOutline = 0.42f;

    /// <summary>
    /// The colour to draw in. A tag replaces the text's hue, but the glyph still fades with the text.
    /// </summary>
    public Color ColorAt(Color textColor, float seconds)
    {
        if (Character.IsRainbow)
        {
            float hue = Index * RainbowTurnsPerCharacter - seconds * RainbowTurnsPerSecond;
            return new Color(Rainbow(hue), Rainbow(hue - 1f / 3), Rainbow(hue - 2f / 3), textColor.A);
        }

        return Character.Color is { } tagged ? tagged with { A = tagged.A * textColor.A } : textColor;
    }

    /// <summary>
    /// The outline to draw: the text's own, or white where the glyph's colour would be lost in a dark one.
    /// </summary>
    public Color OutlineAt(Color textColor, Color textOutline) =>
        !Character.IsRainbow && (Character.Color ?? textColor).Brightness < DarkestInDarkOutline
            ? Color.White.WithAlpha(textOutline.A)
            : textOutline;

    private static float Rainbow(float hue)
    {
        float strength = Math.Clamp(MathF.Abs(hue - MathF.Floor(hue) - 0.5f) * 6 - 1, 0, 1);
        return float.Lerp(RainbowPaleness, 1, strength);
    }
}
