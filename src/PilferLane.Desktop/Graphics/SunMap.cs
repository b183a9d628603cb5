using PilferLane.Engine.Rendering.Drawing;
using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>
/// The scenery's shadows, as a picture from the sun of the square around the origin. Neither sun nor scenery moves,
/// so it is drawn once, and a frame pays only for reading it.
/// </summary>
internal sealed class SunMap : IDisposable
{
    public static readonly Vector4 Area = new(-Reach, -Reach, 0.5f / Reach, 0.5f / Reach);

    private const float Reach = 76;
    private const int Size = 2048;
    private const int EmptySize = 2;

    private readonly InstancedMeshes meshes;
    private readonly ShaderProgram heights = new("shape.vert", "height.frag", "SUN_MAP");
    private readonly ScreenPass soften = new("soften.frag");
    private Scenery? shown;
    private RenderTarget map;

    public SunMap(InstancedMeshes meshes)
    {
        this.meshes = meshes;
        map = Draw(new ShapeBatches(), EmptySize);
    }

    public Texture2D Texture => map.Texture;

    public void Show(Scenery scenery)
    {
        if (scenery == shown)
            return;

        shown = scenery;
        map.Dispose();
        map = Draw(scenery.Casters, scenery.IsEmpty ? EmptySize : Size);
    }

    public void Dispose()
    {
        map.Dispose();
        heights.Dispose();
        soften.Dispose();
    }

    private RenderTarget Draw(ShapeBatches casters, int size)
    {
        using var sharp = new RenderTarget(size, PixelFormat.UncompressedR32, hasDepth: true);
        sharp.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        heights.Use();
        heights.Set("toSun", Daylight.TownSun);
        heights.Set("sunMapArea", Area);
        meshes.Draw(heights, casters);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
        sharp.End();

        var soft = new RenderTarget(size, PixelFormat.UncompressedR32, hasDepth: false);
        soften.Convert(sharp, soft);
        return soft;
    }
}
