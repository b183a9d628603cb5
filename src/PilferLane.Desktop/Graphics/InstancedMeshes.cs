using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Engine.Rendering.Meshes;
using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>The primitives on the graphics card, each drawn many times over in one call.</summary>
internal sealed unsafe class InstancedMeshes : IDisposable
{
    private const int Capacity = 16384;
    private const int IndicesPerHandOver = 45_000;

    // The fields of a MeshVertex and of a ShapeInstance.
    private static readonly VertexLayout VertexFields = new(firstInput: 0, perInstance: false, 3, 3, 3);
    private static readonly VertexLayout InstanceFields = new(firstInput: 3, perInstance: true, 3, 3, 3, 3, 4, 4);

    private readonly UploadedMesh?[] meshes = new UploadedMesh?[MeshId.Count];
    private readonly uint instanceBuffer = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(ShapeInstance), true);

    // The buffer is filled as a ring, so that an upload seldom waits for a draw that still reads the same place.
    private int nextInstance;
    private int indicesSinceHandOver;
    private int nextToUpload;

    /// <summary>Draws with <paramref name="program"/>, which must be in use.</summary>
    public void Draw(ShaderProgram program, MeshId id, ReadOnlySpan<ShapeInstance> instances)
    {
        var mesh = meshes[id.Index] ??= Upload(id);
        program.Set("evenAxes", mesh.EvenAxes);
        Rlgl.EnableVertexArray(mesh.VertexArray);
        indicesSinceHandOver += mesh.IndexCount * instances.Length;
        while (!instances.IsEmpty)
        {
            int count = Math.Min(instances.Length, Capacity);
            if (nextInstance + count > Capacity)
                nextInstance = 0;
            int start = nextInstance * sizeof(ShapeInstance);
            fixed (ShapeInstance* data = instances)
                Rlgl.UpdateVertexBuffer(instanceBuffer, data, count * sizeof(ShapeInstance), start);
            InstanceFields.PointAt(start);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, count);
            nextInstance += count;
            instances = instances[count..];
        }

        Rlgl.DisableVertexArray();
        if (indicesSinceHandOver >= IndicesPerHandOver)
        {
            Rasteriser.Start();
            indicesSinceHandOver = 0;
        }
    }

    /// <summary>
    /// Uploads one more mesh that no draw has asked for yet. Called once a frame from the first on, it has them all on
    /// the card while the loading screen shows, rather than building one when play first comes near a curve.
    /// </summary>
    public void UploadNext()
    {
        for (; nextToUpload < MeshId.Count; nextToUpload++)
        {
            if (meshes[nextToUpload] == null)
            {
                meshes[nextToUpload] = Upload(MeshId.FromIndex(nextToUpload));
                return;
            }
        }
    }

    public void Draw(ShaderProgram program, ShapeBatches batches)
    {
        for (int index = 0; index < MeshId.Count; index++)
        {
            var id = MeshId.FromIndex(index);
            if (!batches[id].IsEmpty)
                Draw(program, id, batches[id]);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.OfType<UploadedMesh>())
        {
            Rlgl.UnloadVertexArray(mesh.VertexArray);
            Rlgl.UnloadVertexBuffer(mesh.Vertices);
            Rlgl.UnloadVertexBuffer(mesh.Indices);
        }

        Rlgl.UnloadVertexBuffer(instanceBuffer);
    }

    private static UploadedMesh Upload(MeshId id)
    {
        var mesh = PrimitiveMeshes.Build(id);
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (MeshVertex* vertexData = mesh.Vertices)
        fixed (ushort* indexData = mesh.Indices)
        {
            uint vertices = Rlgl.LoadVertexBuffer(vertexData, mesh.Vertices.Length * sizeof(MeshVertex), false);
            VertexFields.PointAt(0);
            uint indices = Rlgl.LoadVertexBufferElement(indexData, mesh.Indices.Length * sizeof(ushort), false);
            return new UploadedMesh(array, vertices, indices, mesh.Indices.Length, mesh.EvenAxes);
        }
    }

    private sealed record UploadedMesh(uint VertexArray, uint Vertices, uint Indices, int IndexCount, Vector3 EvenAxes);
}
