using PilferLane.Desktop.Fonts;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.UI;
using PilferLane.Engine.UI.Drawing;
using Raylib_cs;

namespace PilferLane.Desktop.Overlay;

/// <summary>
/// Draws the widgets over the world, in one call for each run of quads that share shader, texture and clip.
/// </summary>
public sealed unsafe class OverlayRenderer : IDisposable
{
    private const int QuadsPerUpload = 2048;

    private static readonly Vector2[] Corners =
        [Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft];
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    private readonly FontAtlas font;
    private readonly Func<Sprite, int, Texture2D?> textureOf;
    private readonly Shader[] shaders = [.. Enum.GetValues<QuadKind>().Select(OverlayShaders.Load)];
    private readonly OverlayVertex[] vertices = new OverlayVertex[QuadsPerUpload * Corners.Length];
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    /// <param name="textureOf">
    /// A sprite's picture for showing at some size in pixels, or none while it is being made.
    /// </param>
    public OverlayRenderer(FontAtlas font, Func<Sprite, int, Texture2D?> textureOf)
    {
        this.font = font;
        this.textureOf = textureOf;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(OverlayVertex), true);
        for (var i = 0; i < OverlayVertex.AttributeCount; i++)
        {
            Rlgl.SetVertexAttribute(
                (uint)i, 4, Rlgl.FLOAT, false, sizeof(OverlayVertex), i * OverlayVertex.AttributeBytes);
            Rlgl.EnableVertexAttribute((uint)i);
        }

        var indices = new ushort[QuadsPerUpload * Triangles.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)((i / Triangles.Length * Corners.Length) + Triangles[i % Triangles.Length]);
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Draw(DrawList list, Vector2 windowSize)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.ActiveTextureSlot(0);
        for (var first = 0; first < list.Quads.Length; first += QuadsPerUpload)
        {
            var quads = list.Quads.Slice(first, Math.Min(QuadsPerUpload, list.Quads.Length - first));
            Upload(quads, windowSize);
            DrawRuns(quads, windowSize);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Rlgl.DisableShader();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (var shader in shaders)
            Raylib.UnloadShader(shader);
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private static bool ShareState(in DrawQuad a, in DrawQuad b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.Clip == b.Clip;

    private static int HeightInPixels(in DrawQuad quad) => (int)(quad.Area.Size.Y * quad.ToScreen.Y.Length());

    private void Upload(ReadOnlySpan<DrawQuad> quads, Vector2 windowSize)
    {
        var count = 0;
        foreach (ref readonly var quad in quads)
        {
            foreach (var corner in Corners)
                vertices[count++] = new OverlayVertex(quad, corner, windowSize);
        }

        fixed (OverlayVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, count * sizeof(OverlayVertex), 0);
    }

    private void DrawRuns(ReadOnlySpan<DrawQuad> quads, Vector2 windowSize)
    {
        // On a dense display the frame buffer has more pixels than the window has points.
        var density = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) / windowSize;
        for (int start = 0, end = 0; start < quads.Length; start = end)
        {
            ref readonly var quad = ref quads[start];
            while (end < quads.Length && ShareState(quad, quads[end]))
                end++;

            if ((quad.Sprite == null ? font.Texture : textureOf(quad.Sprite, HeightInPixels(quad))) is not { } texture)
                continue;

            var (min, max) = (Vector2.Round(quad.Clip.Min * density), Vector2.Round(quad.Clip.Max * density));
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            Rlgl.EnableShader(shaders[(int)quad.Kind].Id);
            if (quad.Kind is QuadKind.Glyph or QuadKind.Sprite)
                Rlgl.EnableTexture(texture.Id);
            Rlgl.DrawVertexArrayElements(start * Triangles.Length, (end - start) * Triangles.Length, null);
        }
    }
}
