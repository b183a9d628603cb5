using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>A texture to draw into, off screen.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly RenderTexture2D target;

    public RenderTarget(int size, PixelFormat format, bool hasDepth)
        : this(size, size, format, hasDepth)
    {
    }

    public RenderTarget(int width, int height, PixelFormat format, bool hasDepth)
    {
        target.Id = Rlgl.LoadFramebuffer();
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1),
            Width = width,
            Height = height,
            Format = format,
            Mipmaps = 1,
        };
        ReadSmoothly(Texture);
        Rlgl.FramebufferAttach(
            target.Id, Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!hasDepth)
            return;

        uint depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(
            target.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    public Texture2D Texture => target.Texture;

    /// <summary>Clears the texture and sends all drawing to it until <see cref="End"/>.</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(default);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>
    /// A copy of what was drawn, in a texture that is only ever read. The caller unloads it. Software OpenGL finishes
    /// all the painting it has been given before every draw that reads a texture once drawn into, but not for this.
    /// </summary>
    public Texture2D Copy()
    {
        var texture = Texture;
        void* pixels = Rlgl.ReadTexturePixels(texture.Id, texture.Width, texture.Height, texture.Format);
        try
        {
            var copy = texture with { Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, texture.Format, 1) };
            ReadSmoothly(copy);
            return copy;
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);

    /// <summary>Between texels and never past the edge, as a picture drawn larger or smaller wants.</summary>
    private static void ReadSmoothly(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }
}
