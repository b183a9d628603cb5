namespace PilferLane.Engine.Rendering.Meshes;

/// <summary>Names one of the few meshes that everything is drawn with: a primitive at a level of detail.</summary>
/// <param name="Detail">0 is the coarsest.</param>
public readonly record struct MeshId(Primitive Primitive, int Detail)
{
    public const int DetailLevels = 6;

    public static readonly int Count = Enum.GetValues<Primitive>().Length * DetailLevels;

    /// <summary>A number below <see cref="Count"/>, for tables with an entry for each mesh.</summary>
    public int Index => (int)Primitive * DetailLevels + Detail;

    public static MeshId FromIndex(int index) => new((Primitive)(index / DetailLevels), index % DetailLevels);

    /// <summary>The coarsest mesh whose outline is still within about a pixel of the true curve.</summary>
    /// <param name="curvePixels">The shape's <see cref="PrimitiveMeshes.CurveRadius"/> on screen.</param>
    public static MeshId For(Primitive primitive, float curvePixels) => primitive switch
    {
        Primitive.RoundedBox when curvePixels < 2 => new MeshId(Primitive.Box, 0),
        _ => new MeshId(primitive, DetailFor(curvePixels)),
    };

    private static int DetailFor(float curvePixels) =>
        curvePixels switch { < 2.8f => 0, < 6.5f => 1, < 16 => 2, < 38 => 3, < 90 => 4, _ => 5 };
}
