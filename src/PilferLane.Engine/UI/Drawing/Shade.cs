namespace PilferLane.Engine.UI.Drawing;

/// <summary>A change of colour that a rectangle passes on to everything in it.</summary>
internal readonly record struct Shade(float Opacity, float Brightness = 1, float Saturation = 1)
{
    public static Shade None => new(1);

    public static Shade operator *(Shade a, Shade b) =>
        new(a.Opacity * b.Opacity, a.Brightness * b.Brightness, a.Saturation * b.Saturation);

    public Color Apply(Color color)
    {
        var gray = new Vector3(color.Brightness);
        var shaded = Vector3.Lerp(gray, new Vector3(color.R, color.G, color.B), Saturation) * Brightness;
        return new Color(shaded.X, shaded.Y, shaded.Z, color.A * Opacity);
    }
}
