using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// The shapes of one picture, in the order of drawing. What hides most and costs least comes first and the ground
/// comes last, because a software renderer pays for every pixel that it paints twice.
/// </summary>
public sealed class ShapeList
{
    private const float GroundHeight = 0.35f;

    public ShapeBatches Matte { get; } = new();

    public ShapeBatches Shiny { get; } = new();

    /// <summary>Matte shapes that lie flat on the ground, the topmost first.</summary>
    public ShapeBatches Ground { get; } = new();

    public TransparentShapes Transparent { get; } = new();

    public void AddOpaque(MeshId mesh, in ShapeInstance shape)
    {
        var batches = !shape.IsMatte ? Shiny : shape.Top < GroundHeight ? Ground : Matte;
        batches.Add(mesh, shape);
    }

    public void Sort()
    {
        Ground.Sort(static (a, b) => b.Top.CompareTo(a.Top));
        Transparent.Sort();
    }

    public void Clear()
    {
        Matte.Clear();
        Shiny.Clear();
        Ground.Clear();
        Transparent.Clear();
    }
}
