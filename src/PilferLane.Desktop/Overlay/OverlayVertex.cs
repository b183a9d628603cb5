/*
 * Packs a quad's corner into twenty floats, converting it for OpenGL on the way. Field order is
 * the contract: the constructor fills five groups of four, which the vertex shader reads by
 * location, from 0 to 4.
 */
using System.Runtime.InteropServices;
using PilferLane.Desktop.Graphics;
using PilferLane.Engine.UI.Drawing;
using Color = PilferLane.Engine.Color;

namespace PilferLane.Desktop.Overlay;

/// <summary>One corner of a quad as the overlay's shaders read it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct OverlayVertex
{
    /// <summary>The shaders take position and source as one input.</summary>
    public static readonly VertexLayout Fields = new(firstInput: 0, perInstance: false, 4, 4, 4, 4, 4);

    private readonly Vector2 position;
    private readonly Vector2 source;
    private readonly Vector4 fill;
    private readonly Vector4 outline;
    private readonly Vector4 shape;
    private readonly Vector4 trim;

    public OverlayVertex(in DrawQuad quad, Vector2 corner, Vector2 windowSize)
    {
        var box = quad.Box;
        // Window units become clip coordinates: in a window 1280 wide, x 0 gives -1, 640 gives 0
        // and 1280 gives 1.
        position = Vector2.Transform(quad.Area.At(corner), quad.ToScreen) / windowSize * 2 - Vector2.One;
        source = quad.Source.At(corner);
        fill = Premultiplied(corner.Y > 0 ? quad.TopColor : quad.BottomColor);
        outline = Premultiplied(quad.OutlineColor);
        // The glyph shader reads no box shape, so its edge level and scale travel in the same
        // slots.
        shape = quad.Kind == QuadKind.Glyph
            ? new Vector4(quad.EdgeLevel, quad.FieldPixels, 0, 0)
            : new Vector4(box.HalfSize, box.Radius, box.Blur);
        trim = new Vector4(box.Outline, box.Lip, box.Ring, box.Sweep);
    }

    private static Vector4 Premultiplied(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;
}
