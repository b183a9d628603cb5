using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>A model's shape with the measurements that drawing asks for in every frame.</summary>
internal readonly struct PreparedShape
{
    // A line counts for no more than this many times its thickness: far thinner than a pixel, it only shimmers.
    private const float LineProminence = 3.5f;

    public PreparedShape(ModelShape shape)
    {
        var size = Vector3.Abs(shape.Size);
        (Primitive, Joint, Paint) = (shape.Primitive, shape.Joint, shape.Paint);
        Placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(shape.Rotation)
            * Matrix4x4.CreateTranslation(shape.Position);
        Radius = size.Length() / 2;
        CurveRadius = PrimitiveMeshes.CurveRadius(shape.Primitive, size);
        Prominence = ProminenceOf(shape.Primitive, size);
    }

    public Primitive Primitive { get; }

    public int Joint { get; }

    public int Paint { get; }

    /// <summary>From the unit primitive to the joint.</summary>
    public Matrix4x4 Placement { get; }

    /// <summary>Of the sphere around the shape.</summary>
    public float Radius { get; }

    public float CurveRadius { get; }

    /// <summary>
    /// How much there is to see of the shape: about the side of a square as large as its largest face.
    /// </summary>
    public float Prominence { get; }

    private static float ProminenceOf(Primitive primitive, Vector3 size)
    {
        Span<float> sides = [size.X, size.Y, size.Z];
        sides.Sort();
        var (length, thickness) = primitive == Primitive.Torus ? (sides[2] * 2, sides[0]) : (sides[2], sides[1]);
        return MathF.Min(MathF.Sqrt(length * thickness), thickness * LineProminence);
    }
}
