using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>A model's shape with the measurements that drawing asks for in every frame.</summary>
internal readonly struct PreparedShape
{
    public PreparedShape(ModelShape shape)
    {
        var size = Vector3.Abs(shape.Size);
        (Primitive, Joint, Paint) = (shape.Primitive, shape.Joint, shape.Paint);
        Placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(shape.Rotation)
            * Matrix4x4.CreateTranslation(shape.Position);
        Radius = size.Length() / 2;
        CurveRadius = PrimitiveMeshes.CurveRadius(shape.Primitive, size);
        Prominence = MathF.Sqrt(MathF.Max(size.X * size.Y, MathF.Max(size.Y * size.Z, size.Z * size.X)));
    }

    public Primitive Primitive { get; }

    public int Joint { get; }

    public int Paint { get; }

    /// <summary>From the unit primitive to the joint.</summary>
    public Matrix4x4 Placement { get; }

    /// <summary>Of the sphere around the shape.</summary>
    public float Radius { get; }

    public float CurveRadius { get; }

    /// <summary>The side of a square as large as the shape's largest face.</summary>
    public float Prominence { get; }
}
