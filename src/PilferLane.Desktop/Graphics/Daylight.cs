using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>The light that one picture is drawn in. Its colours are in <c>light.glsl</c>.</summary>
/// <param name="SunMapArea">The corner of the sun map on the ground and 1 / its size; all 0 for no shadows.</param>
/// <param name="Haze">The depth at which haze begins and 1 / the depth over which it closes in; all 0 for none.</param>
/// <param name="Seconds">Moves the rainbow paints.</param>
internal readonly record struct Daylight(
    Vector3 ToSun, Texture2D SunMap, Vector4 SunMapArea = default, Vector2 Haze = default, float Seconds = 0)
{
    /// <summary>High, and mostly along the lane, so that both rows of houses get some sun.</summary>
    public static readonly Vector3 TownSun = Vector3.Normalize(new Vector3(0.48f, 0.82f, -0.22f));

    public static readonly Vector2 TownHaze = new(45, 1f / 230);

    // The overlay draws with unit 0.
    private const int SunMapUnit = 1;

    public void ApplyTo(ShaderProgram program)
    {
        program.Set("toSun", ToSun);
        program.Set("sunMapArea", SunMapArea);
        program.Set("haze", Haze);
        program.Set("time", Seconds);
        program.SetTexture("sunMap", SunMapUnit, SunMap);
    }
}
