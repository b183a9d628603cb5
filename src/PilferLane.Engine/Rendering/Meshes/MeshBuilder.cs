namespace PilferLane.Engine.Rendering.Meshes;

/// <summary>Gathers triangles into a mesh: welds equal corners and winds every triangle to face outward.</summary>
internal sealed class MeshBuilder
{
    private const float WeldSteps = 4096f;

    // Any share below a half keeps a torus from folding through itself while its winding is judged.
    private const float SampleOffsetShare = 0.3f;

    private readonly Dictionary<MeshVertex, ushort> indexOf = [];
    private readonly List<MeshVertex> vertices = [];
    private readonly List<ushort> indices = [];

    /// <summary>Adds a flat convex face of a shape whose middle lies at <paramref name="inside"/>.</summary>
    public void AddFace(Vector3 inside, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        if (Vector3.Dot(normal, corners[0] - inside) < 0)
            normal = -normal;
        for (int i = 2; i < corners.Length; i++)
            AddTriangle(Corner(corners[0]), Corner(corners[i - 1]), Corner(corners[i]));

        MeshVertex Corner(Vector3 position) => new(position, Vector3.Zero, normal);
    }

    /// <summary>Sweeps an outline in the xy plane around the y axis.</summary>
    public void AddTurned(int segments, params MeshVertex[] outline) =>
        AddGrid(segments, outline.Length - 1, (column, row) =>
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * (column % segments) / segments);
            var (anchor, offset, normal) = outline[row];
            return new MeshVertex(turn.Rotate(anchor), turn.Rotate(offset), turn.Rotate(normal));
        });

    public void AddGrid(int columns, int rows, Func<int, int, MeshVertex> corner)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                AddQuad(
                    corner(column, row), corner(column + 1, row), corner(column + 1, row + 1), corner(column, row + 1));
            }
        }
    }

    public void AddQuad(MeshVertex a, MeshVertex b, MeshVertex c, MeshVertex d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(Vector3 evenAxes = default) => new([.. vertices], [.. indices], evenAxes);

    private void AddTriangle(MeshVertex a, MeshVertex b, MeshVertex c)
    {
        var cross = Vector3.Cross(Sample(b) - Sample(a), Sample(c) - Sample(a));
        if (cross.LengthSquared() < 1e-13f)
            return;

        // In left-handed space the cross product of an anticlockwise triangle points away from the viewer.
        if (Vector3.Dot(cross, a.Normal + b.Normal + c.Normal) > 0)
            (b, c) = (c, b);
        indices.AddRange(IndexOf(a), IndexOf(b), IndexOf(c));
    }

    private ushort IndexOf(MeshVertex vertex)
    {
        var key = new MeshVertex(Snap(vertex.Anchor), Snap(vertex.Offset), Snap(vertex.Normal));
        if (indexOf.TryAdd(key, (ushort)vertices.Count))
            vertices.Add(vertex);
        return indexOf[key];
    }

    private static Vector3 Sample(MeshVertex vertex) => vertex.Anchor + vertex.Offset * SampleOffsetShare;

    private static Vector3 Snap(Vector3 value) => Vector3.Round(value * WeldSteps);
}
