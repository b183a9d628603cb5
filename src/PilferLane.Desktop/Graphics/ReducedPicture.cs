using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>
/// Where the world is drawn when it is drawn at fewer pixels than the window has, and its enlargement onto the
/// window, over which the widgets are then drawn at full sharpness.
/// </summary>
internal sealed class ReducedPicture : IDisposable
{
    private RenderTarget? target;
    private (int Width, int Height) drawn;

    /// <summary>Sends the drawing that follows to a part of the target, of the window's size times the scale.</summary>
    public void Begin(Vector2 windowSize, float scale)
    {
        var (width, height) = ((int)windowSize.X, (int)windowSize.Y);
        if (target == null || target.Texture.Width != width || target.Texture.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget(width, height, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);
        }

        drawn = ((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));
        target.Begin();
        Rlgl.Viewport(0, 0, drawn.Width, drawn.Height);
    }

    /// <summary>Enlarges what was drawn since <see cref="Begin"/> onto the whole window.</summary>
    public void Show(Vector2 windowSize)
    {
        target!.End();

        // Textures count rows from the bottom, so the part is read upside down.
        var part = new Rectangle(0, 0, drawn.Width, -drawn.Height);
        Raylib.DrawTexturePro(target.Texture, part, new Rectangle(Vector2.Zero, windowSize), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => target?.Dispose();
}
