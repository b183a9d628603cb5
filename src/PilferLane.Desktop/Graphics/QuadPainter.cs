/*
 * Draws WorldQuads as shadows, glyphs or a picture, each with its own shader program but through
 * one shared path. Draw sets up the program and depth state, then cuts the quads into runs that
 * fit the shared batch; DrawBatch expands each run into corners, uploads them and draws them
 * before the next run overwrites the buffer.
 */
using PilferLane.Engine.Rendering.Drawing;
using Raylib_cs;
using Color = PilferLane.Engine.Color;

namespace PilferLane.Desktop.Graphics;

/// <summary>Draws the world's flat rectangles, blended and hidden by what stands in front of them.</summary>
internal sealed class QuadPainter : IDisposable
{
    /// <summary>
    /// In quads: 5000 are drawn as 2048, 2048 and 904. The 8192 corners of a full batch stay within
    /// QuadBuffer's 16-bit indices.
    /// </summary>
    private const int Capacity = 2048;

    /// <summary>
    /// Must match the field order of Corner: Point, then Uv and Edge together as one input of
    /// three, then Color.
    /// </summary>
    private static readonly VertexLayout CornerFields = new(firstInput: 0, perInstance: false, 3, 3, 4);

    private readonly ShaderProgram shadow = new("quad.vert", "quad.frag", "SHADOW");
    private readonly ShaderProgram glyph = new("quad.vert", "quad.frag", "GLYPH");
    private readonly ShaderProgram picture = new("quad.vert", "quad.frag");
    private readonly QuadBuffer<Corner> batch = new(Capacity, CornerFields);

    public void DrawShadows(ReadOnlySpan<WorldQuad> quads, in Viewpoint view) => Draw(shadow, quads, view, default);

    public void DrawGlyphs(ReadOnlySpan<WorldQuad> quads, in Viewpoint view, Texture2D font) =>
        Draw(glyph, quads, view, font);

    public void DrawPicture(in WorldQuad quad, in Viewpoint view, Texture2D texture)
    {
        picture.Use();
        // Only pictures get their haze here; the value stays with the program when Draw selects it
        // again.
        picture.Set("haze", Daylight.TownHaze);
        Draw(picture, new ReadOnlySpan<WorldQuad>(in quad), view, texture);
    }

    public void Dispose()
    {
        shadow.Dispose();
        glyph.Dispose();
        picture.Dispose();
        batch.Dispose();
    }

    private void Draw(ShaderProgram program, ReadOnlySpan<WorldQuad> quads, in Viewpoint view, Texture2D texture)
    {
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.SetTexture("source", 0, texture);
        // Quads are still hidden by nearer things but leave no depth themselves, so overlapping
        // ones blend in the order given. Depth writing must be back on for whatever is drawn next.
        Rlgl.DisableDepthMask();
        for (int first = 0; first < quads.Length; first += Capacity)
            DrawBatch(quads.Slice(first, Math.Min(Capacity, quads.Length - first)));
        Rlgl.EnableDepthMask();
    }

    private void DrawBatch(ReadOnlySpan<WorldQuad> quads)
    {
        foreach (var (corner, across, up, uvMin, uvMax, color, edge) in quads)
        {
            // The corners go round the rectangle, as QuadBuffer joins them into triangles 0, 1, 2
            // and 0, 2, 3.
            batch.Add(new Corner(corner, uvMin, edge, color));
            batch.Add(new Corner(corner + across, new Vector2(uvMax.X, uvMin.Y), edge, color));
            batch.Add(new Corner(corner + across + up, uvMax, edge, color));
            batch.Add(new Corner(corner + up, new Vector2(uvMin.X, uvMax.Y), edge, color));
        }

        batch.Upload();
        batch.Draw(0, quads.Length);
    }

    private readonly record struct Corner(Vector3 Point, Vector2 Uv, float Edge, Color Color);
}
