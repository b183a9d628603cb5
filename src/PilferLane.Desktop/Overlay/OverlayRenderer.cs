/*
 * Draws a list of widget quads in list order, so that later ones cover earlier ones. Each slice of
 * the list is first turned into vertices and uploaded, then walked again to find runs of
 * neighbours with equal state, each drawn from its range in the buffer. Both walks must see the
 * same slice, as a quad's index there is also its place in the buffer.
 */
using PilferLane.Desktop.Fonts;
using PilferLane.Desktop.Graphics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.UI;
using PilferLane.Engine.UI.Drawing;
using Raylib_cs;

namespace PilferLane.Desktop.Overlay;

/// <summary>
/// Draws the widgets over the world, in one call for each run of quads that share shader, texture and clip.
/// </summary>
/// <param name="textureOf">A sprite's picture at some size in pixels, or none while it is being made.</param>
internal sealed class OverlayRenderer(FontAtlas font, Func<Sprite, int, Texture2D?> textureOf) : IDisposable
{
    private const int QuadsPerUpload = 2048;

    private static readonly Vector2[] Corners =
        [Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft];

    /// <summary>
    /// Indexed by the kind's number, which works only while the kinds count up from 0 without gaps.
    /// </summary>
    private readonly Shader[] shaders = [.. Enum.GetValues<QuadKind>().Select(OverlayShaders.Load)];
    private readonly QuadBuffer<OverlayVertex> batch = new(QuadsPerUpload, OverlayVertex.Fields);

    public void Draw(DrawList list, Vector2 windowSize)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.EnableScissorTest();
        Rlgl.ActiveTextureSlot(0);
        // With 5000 quads the slices hold 2048, 2048 and 904.
        for (int first = 0; first < list.Quads.Length; first += QuadsPerUpload)
        {
            var quads = list.Quads.Slice(first, Math.Min(QuadsPerUpload, list.Quads.Length - first));
            Upload(quads, windowSize);
            DrawRuns(quads, windowSize);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableShader();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (var shader in shaders)
            Raylib.UnloadShader(shader);
        batch.Dispose();
    }

    /// <summary>
    /// Sprites are compared by reference, so equal but separate ones merely cost another draw call.
    /// </summary>
    private static bool ShareState(in DrawQuad a, in DrawQuad b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.Clip == b.Clip;

    private static int HeightInPixels(in DrawQuad quad) => (int)(quad.Area.Size.Y * quad.ToScreen.Y.Length());

    private void Upload(ReadOnlySpan<DrawQuad> quads, Vector2 windowSize)
    {
        foreach (ref readonly var quad in quads)
        {
            foreach (var corner in Corners)
                batch.Add(new OverlayVertex(quad, corner, windowSize));
        }

        batch.Upload();
    }

    private void DrawRuns(ReadOnlySpan<DrawQuad> quads, Vector2 windowSize)
    {
        // On a dense display the frame buffer has more pixels than the window has points.
        var density = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) / windowSize;
        for (int start = 0, end = 0; start < quads.Length; start = end)
        {
            ref readonly var quad = ref quads[start];
            // The first comparison is of the quad with itself, so a run holds at least one quad
            // and the outer loop moves on.
            while (end < quads.Length && ShareState(quad, quads[end]))
                end++;

            // A run whose picture is not ready is skipped for this frame; its vertices stay in the
            // buffer, so later runs keep their indices.
            if ((quad.Sprite == null ? font.Texture : textureOf(quad.Sprite, HeightInPixels(quad))) is not { } texture)
                continue;

            // Rounding the edges rather than the size lets adjoining clips meet without a gap: at
            // density 1.5, a clip from 10 to 21 covers 15 to 32, and one starting at 21 starts at
            // 32.
            var (min, max) = (Vector2.Round(quad.Clip.Min * density), Vector2.Round(quad.Clip.Max * density));
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            Rlgl.EnableShader(shaders[(int)quad.Kind].Id);
            if (quad.Kind is QuadKind.Glyph or QuadKind.Sprite)
                Rlgl.EnableTexture(texture.Id);
            batch.Draw(start, end - start);
        }
    }
}
