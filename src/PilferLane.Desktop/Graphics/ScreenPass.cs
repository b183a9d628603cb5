using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>Runs one fragment shader over the whole of the current target.</summary>
internal sealed class ScreenPass(string fragmentFile) : IDisposable
{
    // The shader makes up its own corners, but OpenGL refuses to draw without a vertex array.
    private readonly uint emptyArray = Rlgl.LoadVertexArray();

    public ShaderProgram Program { get; } = new("screen.vert", fragmentFile);

    /// <summary>Draws with the values that were set on <see cref="Program"/>, which must be in use.</summary>
    public void Draw()
    {
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(emptyArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Fills one target from another, which the shader reads as <c>source</c>.</summary>
    public void Convert(RenderTarget source, RenderTarget result)
    {
        result.Begin();
        Program.Use();
        Program.SetTexture("source", 0, source.Texture);
        Draw();
        result.End();
    }

    public void Dispose()
    {
        Program.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }
}
