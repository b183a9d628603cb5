using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>Tells the bound vertex array how a run of shader inputs lies in the bound buffer.</summary>
/// <param name="fields">The number of floats in each input, in order.</param>
internal sealed class VertexLayout(uint firstInput, bool perInstance, params int[] fields)
{
    private readonly int stride = fields.Sum() * sizeof(float);

    public void PointAt(int offset)
    {
        uint input = firstInput;
        foreach (int floats in fields)
        {
            Rlgl.EnableVertexAttribute(input);
            Rlgl.SetVertexAttributeDivisor(input, perInstance ? 1 : 0);
            Rlgl.SetVertexAttribute(input++, floats, Rlgl.FLOAT, false, stride, offset);
            offset += floats * sizeof(float);
        }
    }
}
