namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>One painted primitive in the world, laid out as the graphics card reads it.</summary>
/// <param name="AxisX">The shape's own x axis, as long as the shape is wide; likewise y and z.</param>
/// <param name="Finish">Gloss, glow, rainbow and facets, each from 0 to 1.</param>
public readonly record struct ShapeInstance(
    Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Center, Color Color, Vector4 Finish)
{
    /// <summary>The gloss at which the shader begins to turn paint into metal.</summary>
    private const float MetalGloss = 0.78f;

    public ShapeInstance(in Matrix4x4 placement, in Paint paint)
        : this(
            placement.X.AsVector3(),
            placement.Y.AsVector3(),
            placement.Z.AsVector3(),
            placement.Translation,
            paint.Color,
            new Vector4(paint.Gloss, paint.Glow, paint.Rainbow ? 1 : 0, paint.Facets ? 1 : 0))
    {
    }

    /// <summary>Half the size of the world-aligned box around the shape.</summary>
    public Vector3 Reach => (Vector3.Abs(AxisX) + Vector3.Abs(AxisY) + Vector3.Abs(AxisZ)) / 2;

    public float Top => Center.Y + (MathF.Abs(AxisX.Y) + MathF.Abs(AxisY.Y) + MathF.Abs(AxisZ.Y)) / 2;

    /// <summary>True when the cheaper shader, which knows only colour and glow, can draw the shape.</summary>
    public bool IsMatte => Finish is { X: 0, Z: 0, W: 0 };

    /// <summary>True when highlights are all that the cheaper shader would lose.</summary>
    public bool IsPlainPaint => Finish is { X: < MetalGloss, Z: 0, W: 0 };
}
