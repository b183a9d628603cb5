using PilferLane.Engine;

namespace PilferLane.Game.Scenes.Style;

/// <summary>The colours of the HUD, the screens and the labels: bright plastics on cream, edged in dark ink.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x2B1D4A);
    public static readonly Color SoftInk = Color.FromRgb(0x6B5B86);
    public static readonly Color Dusk = Color.FromRgb(0x4B3A82);
    public static readonly Color Cream = Color.FromRgb(0xFFF6E0);
    public static readonly Color Sand = Color.FromRgb(0xF0DDB8);

    public static readonly Color Green = Color.FromRgb(0x4FCB45);
    public static readonly Color Teal = Color.FromRgb(0x22C7BC);
    public static readonly Color Blue = Color.FromRgb(0x35A4F7);
    public static readonly Color Purple = Color.FromRgb(0x9D63F5);
    public static readonly Color Pink = Color.FromRgb(0xFA6BB3);
    public static readonly Color Red = Color.FromRgb(0xF7504F);
    public static readonly Color Orange = Color.FromRgb(0xFF9526);
    public static readonly Color Gold = Color.FromRgb(0xFFCF33);
    public static readonly Color Slate = Color.FromRgb(0x8493C2);

    /// <summary>Amounts of money on a dark ground.</summary>
    public static readonly Color Money = Color.FromRgb(0x8CFF6B);

    // A screen's title bar has the colour of the HUD button that opens it.
    public static readonly Color Store = Green;
    public static readonly Color Rebirth = Purple;
    public static readonly Color Index = Blue;
    public static readonly Color Skins = Pink;
    public static readonly Color Settings = Teal;
    public static readonly Color Bag = Orange;

    public static Color Lighter(this Color color, float amount) => Color.Lerp(color, Color.White, amount);
}
