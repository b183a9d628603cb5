using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>
/// Where the world is drawn when it is drawn at fewer pixels than the window has, and its enlargement onto the
/// window, over which the widgets are then drawn at full sharpness.
/// </summary>
internal sealed class ReducedPicture : IDisposable
{
    private RenderTarget? target;

    /// <summary>Sends the drawing that follows to a target of the window's size times the scale.</summary>
    public void Begin(Vector2 windowSize, float scale)
    {
        // Made anew when the scale changes, which is seldom, so that clearing and drawing touch only the pixels shown.
        var (width, height) = ((int)MathF.Ceiling(windowSize.X * scale), (int)MathF.Ceiling(windowSize.Y * scale));
        if (target == null || target.Texture.Width != width || target.Texture.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget(width, height, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);
        }

        target.Begin();
    }

    /// <summary>Enlarges what was drawn since <see cref="Begin"/> onto the whole window.</summary>
    public void Show(Vector2 windowSize)
    {
        target!.End();

        // Textures count rows from the bottom, so the picture is read upside down.
        var picture = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);

        // The world is opaque, but blended labels and shadows leave its alpha below 1 in places, through which
        // blending would let the window's last frame show. Not blending also spares a read of every pixel.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(
            target.Texture, picture, new Rectangle(Vector2.Zero, windowSize), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => target?.Dispose();
}
