using PilferLane.Engine;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Scenes.Style;

/// <summary>The few box looks that every screen is made of.</summary>
public static class Boxes
{
    public const float Edge = 4;
    public const float Corner = 18;

    public static readonly DropShadow Shadow = new(Palette.Ink.WithAlpha(0.35f), Drop: 5, Blur: 10);

    /// <summary>The cream sheet of a panel.</summary>
    public static readonly BoxStyle Sheet =
        new(Palette.Cream, Radius: 30) { Outline = 6, OutlineColor = Palette.Ink, Lip = 8 };

    /// <summary>A sunken area in a panel, for a list or a group of cards.</summary>
    public static readonly BoxStyle Well = new(Palette.Sand, Corner);

    /// <summary>A dark plate that makes a text readable over the world.</summary>
    public static readonly BoxStyle Plate = new(Palette.Dusk, BoxStyle.Round)
    {
        BottomColor = Palette.Ink,
        Outline = Edge,
        OutlineColor = Palette.Ink,
    };

    /// <summary>Dims a card that cannot be used yet, but lets it be seen.</summary>
    public static readonly BoxStyle Veil = new(Palette.Dusk.WithAlpha(0.3f), Corner);

    /// <summary>The frame around the chosen card; give it <c>Place.Fill(-4)</c>.</summary>
    public static readonly BoxStyle Selection =
        new(Palette.Gold, Corner + 4) { Ring = 11, Outline = 3, OutlineColor = Palette.Ink };

    /// <summary>The round handle of a slider or a switch.</summary>
    public static readonly BoxStyle Knob = Plastic(Palette.Cream, BoxStyle.Round) with { Lip = 5 };

    /// <summary>A moulded block of coloured plastic: buttons, title bars, filled bars.</summary>
    public static BoxStyle Plastic(Color color, float radius = Corner) => new(color.Lighter(0.28f), radius)
    {
        BottomColor = color,
        Outline = Edge,
        OutlineColor = Palette.Ink,
        Lip = 7,
    };

    /// <summary>A pale spot of colour that sets a picture off from its card.</summary>
    public static BoxStyle Disc(Color color) => new(color.Lighter(0.62f), BoxStyle.Round);

    /// <summary>A cell or row of a list.</summary>
    public static BoxStyle Card(Color color) => Plastic(color) with { Outline = 3, Lip = 5 };
}
