using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Engine.Timing;
using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>Draws what the engine's <see cref="WorldDrawList"/> says that the main camera sees.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Backdrop = new(120, 190, 255, 255);

    private readonly WorldDrawList list = new();
    private readonly InstancedMeshes meshes = new();
    private readonly QuadPainter quads = new();
    private readonly Sky sky = new();
    private readonly ReducedPicture reduced = new();
    private readonly ShapePainter shapes;
    private readonly SunMap sunMap;
    private readonly Texture2D font;

    // What the list holds: the camera, frame, scale and screen size it was collected for.
    private (Camera?, long, float, Vector2) collected;

    public WorldRenderer(Texture2D font)
    {
        this.font = font;
        shapes = new ShapePainter(meshes);
        sunMap = new SunMap(meshes);
        Sprites = new SpriteTextures(shapes, sunMap);
    }

    public SpriteTextures Sprites { get; }

    /// <summary>
    /// Works out what the main camera sees, ahead of <see cref="Draw"/>, so that it can be done while the last frame
    /// is still being painted.
    /// </summary>
    /// <param name="scale">The share of the window's width and height that the world is drawn at.</param>
    public void Collect(GameHost host, float scale)
    {
        if (host.MainCamera is { } camera)
            CollectFor(camera, scale);
    }

    /// <summary>Draws what <see cref="Collect"/> found, or what the camera sees now if the game has moved on since.</summary>
    public void Draw(GameHost host, float scale = 1)
    {
        meshes.UploadNext();
        Sprites.RenderWanted();
        if (host.MainCamera is not { } camera)
        {
            Raylib.ClearBackground(Backdrop);
            return;
        }

        if (collected != (camera, GameTime.Frame, scale, host.ScreenSize))
            CollectFor(camera, scale);
        if (scale >= 1)
        {
            DrawCollected();
            return;
        }

        reduced.Begin(host.ScreenSize, scale);
        DrawCollected();
        reduced.Show(host.ScreenSize);
    }

    public void Dispose()
    {
        Sprites.Dispose();
        reduced.Dispose();
        sunMap.Dispose();
        shapes.Dispose();
        sky.Dispose();
        quads.Dispose();
        meshes.Dispose();
    }

    private void CollectFor(Camera camera, float scale)
    {
        list.Collect(camera, scale);
        collected = (camera, GameTime.Frame, scale, camera.Host.ScreenSize);
    }

    private void DrawCollected()
    {
        sunMap.Show(list.Scenery);
        var view = list.View;
        var light = new Daylight(
            Daylight.TownSun, sunMap.Texture, SunMap.Area, Daylight.TownHaze, (float)GameTime.RealNow);

        Raylib.ClearBackground(Sky.Horizon);
        Rlgl.EnableDepthTest();
        shapes.Prepare(view, light);
        shapes.DrawBackdrop(list.Shapes);
        sky.Draw(shapes, view, light);
        Rasteriser.Start();
        shapes.DrawDetails(list.Shapes);
        quads.DrawShadows(list.Shadows, view);
        DrawPictures(view);
        shapes.DrawTransparent(list.Shapes.Transparent);
        quads.DrawGlyphs(list.Glyphs, view, font);
        shapes.DrawTransparent(list.Shapes.Faint);
        Rlgl.DisableDepthTest();
    }

    private void DrawPictures(in Viewpoint view)
    {
        foreach (var (sprite, quad) in list.Pictures)
        {
            float pixels = quad.Up.Length() * view.PixelsPerUnit(Vector3.Distance(quad.Center, view.Position));
            if (Sprites.Get(sprite, (int)pixels) is { } texture)
                quads.DrawPicture(quad, view, texture);
        }
    }
}
