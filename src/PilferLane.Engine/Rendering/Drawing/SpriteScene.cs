/*
 * Places a camera so that a sprite's model fills a square picture, and lists the model's shapes as
 * seen from there. Arrange gets the viewpoint from Frame first, since the choice of meshes and the
 * sorting both depend on it. Frame measures the points that GatherPoints leaves in a shared list.
 * Each call replaces View and refills the same Shapes, so both describe the latest sprite only.
 */
using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// Sets a sprite's model before a camera of its own, as close as it can come with the whole model in view.
/// </summary>
public sealed class SpriteScene
{
    private const float FieldOfView = 18;
    private const float FilledShare = 0.92f;
    private const int MeasuredDetail = 2;

    /// <summary>
    /// Looked up by the primitive's number, so the enum's values must run from 0 without gaps.
    /// </summary>
    private readonly Mesh[] measuredMeshes =
        [.. Enum.GetValues<Primitive>().Select(shape => PrimitiveMeshes.Build(new MeshId(shape, MeasuredDetail)))];

    private readonly List<Vector3> points = [];

    public Viewpoint View { get; private set; }

    public ShapeList Shapes { get; } = new();

    public void Arrange(ModelSprite sprite, int pixels)
    {
        var model = sprite.Model;
        View = Frame(model, Rotations.FromAngles(sprite.Pitch, 180 + sprite.Yaw, sprite.Roll), pixels);
        Shapes.Clear();
        int group = Shapes.Transparent.NewGroup();
        foreach (var shape in model.Prepared.Shapes)
        {
            var placement = shape.Placement * Matrix4x4.CreateTranslation(model.RestPosition(shape.Joint));
            float pixelsPerUnit = View.PixelsPerUnit(Vector3.Distance(placement.Translation, View.Position));
            var mesh = MeshId.For(shape.Primitive, shape.CurveRadius * pixelsPerUnit);
            var instance = new ShapeInstance(placement, model.Paints[shape.Paint]);
            if (instance.Color.A < 1)
                Shapes.Transparent.Add(new TransparentShape(Material.TransparentQueue, 0, group, mesh, instance));
            else
                Shapes.AddOpaque(mesh, instance, shape.Prominence * pixelsPerUnit);
        }

        Shapes.Sort(View.Position);
    }

    private Viewpoint Frame(ModelDefinition model, Quaternion rotation, int pixels)
    {
        GatherPoints(model, Quaternion.Conjugate(rotation));
        // Aggregate throws on an empty list, so GatherPoints must leave at least one point.
        var (low, high) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var middle = (low + high) / 2;
        float slope = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * FilledShare;
        // A point lies at depth distance + z and fits while its larger side offset is at most
        // slope times that. With a slope of 0.146, a point 1 to the side needs 6.9 at z = 0 but
        // 7.9 at z = -1; the greatest need wins.
        float distance = points.Select(point => point - middle)
            .Max(point => MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) / slope - point.Z);
        // The points were measured in the camera's axes, so the eye is turned back into the
        // world's.
        var eye = rotation.Rotate(middle - Vector3.UnitZ * distance);
        return new Viewpoint(eye, rotation, FieldOfView, new Vector2(pixels), distance / 20, distance * 3);
    }

    private void GatherPoints(ModelDefinition model, Quaternion toView)
    {
        points.Clear();
        foreach (var shape in model.Shapes)
        {
            var mesh = measuredMeshes[(int)shape.Primitive];
            var center = model.RestPosition(shape.Joint) + shape.Position;
            foreach (var vertex in mesh.Vertices)
                points.Add(toView.Rotate(center + shape.Rotation.Rotate(mesh.PointOf(vertex, shape.Size))));
        }

        // A model without shapes makes an empty picture.
        if (points.Count == 0)
            points.AddRange(Vector3.Zero, Vector3.One);
    }
}
