using System.Diagnostics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Rendering.Drawing;
using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>
/// The pictures of models: square, upright, with straight alpha. Each is rendered between frames after it was first
/// asked for, a few at a time, so that a screen full of new pictures does not stall the game.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int Oversampling = 2;

    // Each is twice the last, so a texture is never shown at less than half its size and needs no mipmaps.
    private static readonly int[] Sizes = [64, 128, 256, 512];
    private static readonly TimeSpan TimePerFrame = TimeSpan.FromMilliseconds(6);

    private readonly ShapePainter painter;
    private readonly SunMap sunMap;
    private readonly SpriteScene scene = new();
    private readonly ScreenPass shrink = new("shrink.frag");
    private readonly Dictionary<int, RenderTarget> canvases = [];
    private readonly Dictionary<Key, Texture2D?> textures = [];
    private readonly Queue<(ModelSprite Sprite, int Size)> wanted = [];

    public SpriteTextures(ShapePainter painter, SunMap sunMap) => (this.painter, this.sunMap) = (painter, sunMap);

    /// <summary>The texture that suits a size on screen; until that is ready one of another size, or null.</summary>
    public Texture2D? Get(Sprite picture, int pixels)
    {
        if (picture is not ModelSprite sprite)
            return null;

        int size = Sizes[^1];
        for (int i = Sizes.Length - 2; i >= 0 && Sizes[i] >= pixels; i--)
            size = Sizes[i];

        if (textures.TryAdd(new Key(sprite, size), null))
            wanted.Enqueue((sprite, size));
        var texture = textures[new Key(sprite, size)];
        for (int i = Sizes.Length - 1; i >= 0 && texture == null; i--)
            texture = textures.GetValueOrDefault(new Key(sprite, Sizes[i]));
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values.OfType<Texture2D>())
            Raylib.UnloadTexture(texture);
        foreach (var canvas in canvases.Values)
            canvas.Dispose();
        shrink.Dispose();
    }

    public void RenderWanted()
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < TimePerFrame && wanted.TryDequeue(out var next))
            textures[new Key(next.Sprite, next.Size)] = Render(next.Sprite, next.Size);
    }

    private Texture2D Render(ModelSprite sprite, int size)
    {
        if (!canvases.TryGetValue(size, out var canvas))
            canvases[size] = canvas = new(size * Oversampling, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);

        scene.Arrange(sprite, size * Oversampling);
        var view = scene.View;
        var overLeftShoulder = Vector3.Normalize(view.Up * 0.7f - view.Right * 0.45f - view.Forward * 0.65f);
        canvas.Begin();
        Rlgl.EnableDepthTest();
        painter.Prepare(view, new Daylight(overLeftShoulder, sunMap.Texture));
        painter.DrawBackdrop(scene.Shapes);
        painter.DrawDetails(scene.Shapes);
        painter.DrawTransparent(scene.Shapes.Transparent);
        Rlgl.DisableDepthTest();
        canvas.End();

        using var result = new RenderTarget(size, PixelFormat.UncompressedR8G8B8A8, hasDepth: false);
        shrink.Program.Use();
        shrink.Program.Set("outline", sprite.Outline);
        shrink.Convert(canvas, result);
        return result.Copy();
    }

    /// <summary>
    /// By what the sprite shows, so that a screen which makes its sprites anew gets the same textures.
    /// </summary>
    private readonly record struct Key(
        ModelDefinition Model, float Yaw, float Pitch, float Roll, float Outline, int Size)
    {
        public Key(ModelSprite sprite, int size)
            : this(sprite.Model, sprite.Yaw, sprite.Pitch, sprite.Roll, sprite.Outline, size)
        {
        }
    }
}
