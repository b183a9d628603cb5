using PilferLane.Engine.Rendering.Drawing;
using Raylib_cs;
using Color = PilferLane.Engine.Color;

namespace PilferLane.Desktop.Graphics;

/// <summary>Draws the world's flat rectangles, blended and hidden by what stands in front of them.</summary>
internal sealed unsafe class QuadPainter : IDisposable
{
    private const int Capacity = 2048;

    private static readonly VertexLayout CornerFields = new(firstInput: 0, perInstance: false, 3, 3, 4);
    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    private readonly ShaderProgram shadow = new("quad.vert", "quad.frag", "SHADOW");
    private readonly ShaderProgram glyph = new("quad.vert", "quad.frag", "GLYPH");
    private readonly ShaderProgram picture = new("quad.vert", "quad.frag");
    private readonly Corner[] corners = new Corner[Capacity * 4];
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    public QuadPainter()
    {
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, corners.Length * sizeof(Corner), true);
        CornerFields.PointAt(0);
        ushort[] indices =
            [.. Enumerable.Range(0, Capacity).SelectMany(_ => QuadTriangles, (quad, i) => (ushort)(quad * 4 + i))];
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void DrawShadows(ReadOnlySpan<WorldQuad> quads, in Viewpoint view) => Draw(shadow, quads, view, default);

    public void DrawGlyphs(ReadOnlySpan<WorldQuad> quads, in Viewpoint view, Texture2D font) =>
        Draw(glyph, quads, view, font);

    public void DrawPicture(in WorldQuad quad, in Viewpoint view, Texture2D texture)
    {
        picture.Use();
        picture.Set("haze", Daylight.TownHaze);
        Draw(picture, new ReadOnlySpan<WorldQuad>(in quad), view, texture);
    }

    public void Dispose()
    {
        shadow.Dispose();
        glyph.Dispose();
        picture.Dispose();
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private void Draw(ShaderProgram program, ReadOnlySpan<WorldQuad> quads, in Viewpoint view, Texture2D texture)
    {
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.SetTexture("source", 0, texture);
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(vertexArray);
        for (var first = 0; first < quads.Length; first += Capacity)
            DrawBatch(quads.Slice(first, Math.Min(Capacity, quads.Length - first)));
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    private void DrawBatch(ReadOnlySpan<WorldQuad> quads)
    {
        var count = 0;
        foreach (var (corner, across, up, uvMin, uvMax, color, edge) in quads)
        {
            corners[count++] = new Corner(corner, uvMin, edge, color);
            corners[count++] = new Corner(corner + across, new Vector2(uvMax.X, uvMin.Y), edge, color);
            corners[count++] = new Corner(corner + across + up, uvMax, edge, color);
            corners[count++] = new Corner(corner + up, new Vector2(uvMin.X, uvMax.Y), edge, color);
        }

        fixed (Corner* data = corners)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * sizeof(Corner), 0);
        Rlgl.DrawVertexArrayElements(0, quads.Length * QuadTriangles.Length, null);
    }

    private readonly record struct Corner(Vector3 Point, Vector2 Uv, float Edge, Color Color);
}
