using System.Runtime.InteropServices;
using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>Shapes sorted by mesh, so that each mesh takes one draw call.</summary>
public sealed class ShapeBatches
{
    private readonly List<ShapeInstance>[] batches;

    /// <param name="room">The shapes to make room for in each batch at once.</param>
    public ShapeBatches(int room = 0)
        : this(_ => room)
    {
    }

    /// <param name="roomFor">The shapes to make room for at once in the batch of a mesh.</param>
    public ShapeBatches(Func<MeshId, int> roomFor) => batches =
    [
        .. Enumerable.Range(0, MeshId.Count).Select(index => new List<ShapeInstance>(roomFor(MeshId.FromIndex(index)))),
    ];

    public ReadOnlySpan<ShapeInstance> this[MeshId mesh] => CollectionsMarshal.AsSpan(batches[mesh.Index]);

    public void Add(MeshId mesh, in ShapeInstance shape) => batches[mesh.Index].Add(shape);

    public void Sort(Comparison<ShapeInstance> order)
    {
        foreach (var batch in batches)
            batch.Sort(order);
    }

    public void Clear()
    {
        foreach (var batch in batches)
            batch.Clear();
    }
}
