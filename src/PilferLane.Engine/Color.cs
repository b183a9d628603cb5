/*
 * Holds a colour as four floats and converts it from packed integers and hex text. Parsing goes
 * through FromRgb for the three colour channels and sets alpha separately. Operations return new
 * values and do not clamp channels to the 0 to 1 range.
 */
using System.Globalization;

namespace PilferLane.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>How light the colour looks, from 0 to 1.</summary>
    public float Brightness => 0.3f * R + 0.59f * G + 0.11f * B;

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // On failure the caller gets all zeros, alpha included, since default skips the
        // constructor's alpha of 1.
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        // With nine characters alpha is the lowest byte: "#FF000080" shifts down to 0xFF0000, and
        // 0x80 gives 128 / 255, about 0.5.
        color = text.Length == 7 ? FromRgb(value) : FromRgb(value >> 8).WithAlpha((byte)value / 255f);
        return true;
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates past the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t),
        float.Lerp(from.G, to.G, t),
        float.Lerp(from.B, to.B, t),
        float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
