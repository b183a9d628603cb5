using PilferLane.Engine.Rendering;
using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Engine.Rendering.Meshes;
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

    // The first full-sized map's targets, made and cleared while the content loads, which the first frame would
    // otherwise wait for.
    private (RenderTarget Sharp, RenderTarget Soft)? made;

    public SunMap(InstancedMeshes meshes)
    {
        this.meshes = meshes;

        // A map so small is all border, and so all in the sun, whatever it is drawn with: drawing a shape into it
        // has software OpenGL compile its shaders now, rather than in the first frame.
        var warmUp = new ShapeBatches();
        warmUp.Add(new MeshId(Primitive.Box, 0), new ShapeInstance(Matrix4x4.Identity, new Paint(Engine.Color.White)));
        map = Draw(warmUp, EmptySize);
        made = (MakeSharp(Size), MakeSoft(Size));
        foreach (var target in (ReadOnlySpan<RenderTarget>)[made.Value.Sharp, made.Value.Soft])
        {
            target.Begin();
            target.End();
        }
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
        made?.Sharp.Dispose();
        made?.Soft.Dispose();
        heights.Dispose();
        soften.Dispose();
    }

    private static RenderTarget MakeSharp(int size) => new(size, PixelFormat.UncompressedR32, hasDepth: true);

    private static RenderTarget MakeSoft(int size) => new(size, PixelFormat.UncompressedR32, hasDepth: false);

    private RenderTarget Draw(ShapeBatches casters, int size)
    {
        var (sharp, soft) = size == Size && made is { } ready ? ready : (MakeSharp(size), MakeSoft(size));
        if (size == Size)
            made = null;
        using var sharpInUse = sharp;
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

        soften.Convert(sharp, soft);
        return soft;
    }
}
