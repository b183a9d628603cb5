using System.Runtime.InteropServices;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>The see-through shapes of one picture: by render queue, then from back to front.</summary>
public sealed class TransparentShapes
{
    private readonly List<TransparentShape> shapes;
    private int groupCount;

    /// <param name="room">The shapes to make room for at once.</param>
    public TransparentShapes(int room = 0) => shapes = new(room);

    public ReadOnlySpan<TransparentShape> InOrder => CollectionsMarshal.AsSpan(shapes);

    public int NewGroup() => groupCount++;

    public void Add(in TransparentShape shape) => shapes.Add(shape);

    public void Sort() => shapes.Sort(static (a, b) =>
        (a.Queue, b.Distance, a.Group, a.Mesh.Index).CompareTo((b.Queue, a.Distance, b.Group, b.Mesh.Index)));

    public void Clear()
    {
        shapes.Clear();
        groupCount = 0;
    }
}
