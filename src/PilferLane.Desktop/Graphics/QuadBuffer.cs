using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>A batch of rectangles on the graphics card, each as four corners in anticlockwise order.</summary>
internal sealed unsafe class QuadBuffer<TCorner> : IDisposable
    where TCorner : unmanaged
{
    private const int CornersPerQuad = 4;

    private readonly int[] triangles = [0, 1, 2, 0, 2, 3];
    private readonly TCorner[] corners;
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int cornerCount;

    /// <param name="capacity">The most rectangles in one batch.</param>
    public QuadBuffer(int capacity, VertexLayout cornerFields)
    {
        corners = new TCorner[capacity * CornersPerQuad];
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, corners.Length * sizeof(TCorner), true);
        cornerFields.PointAt(0);

        ushort[] indices = new ushort[capacity * triangles.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / triangles.Length * CornersPerQuad + triangles[i % triangles.Length]);
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Add(in TCorner corner) => corners[cornerCount++] = corner;

    /// <summary>Makes the corners added since the last upload the batch that is drawn.</summary>
    public void Upload()
    {
        fixed (TCorner* data = corners)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, cornerCount * sizeof(TCorner), 0);
        cornerCount = 0;
    }

    /// <summary>Draws some of the batch's rectangles with the program that is in use.</summary>
    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(first * triangles.Length, count * triangles.Length, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
