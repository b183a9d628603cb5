namespace PilferLane.Engine.Rendering.Meshes;

/// <summary>The triangles of one primitive at one level of detail, anticlockwise when seen from outside.</summary>
/// <param name="EvenAxes">1 for each axis along which the vertices' offsets scale with the smallest side.</param>
public sealed record Mesh(MeshVertex[] Vertices, ushort[] Indices, Vector3 EvenAxes)
{
    /// <summary>Where a vertex lies on a shape of the given size. The vertex shader does the same sum.</summary>
    public Vector3 PointOf(MeshVertex vertex, Vector3 size)
    {
        var smallest = new Vector3(MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        return vertex.Anchor * size + vertex.Offset * Vector3.Lerp(size, smallest, EvenAxes);
    }
}
