using PilferLane.Engine;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Scenes.Style;

/// <summary>The two kinds of text. Sizes below 17 are hard to read in the smallest window.</summary>
public static class Lettering
{
    /// <summary>
    /// Outlined and white by default, so it reads on any ground: titles, captions, prices, coloured tags.
    /// </summary>
    public static TextStyle Bold(float size, Color? color = null) =>
        new(size, color ?? Color.White) { Outline = size < 24 ? 0.15f : 0.12f, OutlineColor = Palette.Ink };

    /// <summary>Dark, wrapped text for sentences on cream or on a pale card.</summary>
    public static TextStyle Plain(float size, Color? color = null) => new(size, color ?? Palette.Ink) { Wrap = true };

    /// <summary>Quieter than <see cref="Plain"/>, for descriptions and hints.</summary>
    public static TextStyle Note(float size) => Plain(size, Palette.SoftInk);

    public static TextStyle Left(this TextStyle style) => style with { Align = Anchor.Left };
}
