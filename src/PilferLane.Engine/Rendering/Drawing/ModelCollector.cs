using PilferLane.Engine.Rendering.Meshes;
using PilferLane.Engine.Timing;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// Picks the shapes that are worth drawing from a viewpoint, each with the coarsest mesh that will do.
/// </summary>
internal sealed class ModelCollector(ShapeList list, Occlusion occlusion)
{
    /// <summary>Shapes less prominent on screen than this many pixels are left out.</summary>
    private const float SmallestPixels = 2.6f;

    private const float FaintOpacity = 0.22f;
    private const float FadeSeconds = 0.2f;

    /// <summary>A figure this near the eye hides most of the picture, though one a step further off still helps.</summary>
    private const float NearEyeRoom = 0.9f;

    private readonly ModelPose pose = new();

    /// <param name="detailScale">The share of the view's pixels that the picture is drawn at.</param>
    public void Add(ModelRenderer renderer, in Viewpoint view, in SightLine? sight, float detailScale = 1)
    {
        var model = renderer.Model.Prepared;
        var anchor = ModelPose.JointOf(renderer, model.Anchor);
        var scales = Vector3.Abs(anchor.Scale);
        float scale = MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z));
        var center = anchor.ToWorld(model.Center);
        if (!IsInSight(view, center, model.Radius * scale))
            return;

        if (renderer.GivesWay && sight is { } line)
            Fade(renderer, line.IsSpoiltBy(renderer) ? FaintOpacity : 1);
        else if (renderer.FadesNearEye)
            Fade(renderer, SightLine.IsNear(renderer, view.Position, NearEyeRoom) ? FaintOpacity : 1);
        renderer.NoteDrawn();
        float distance = Vector3.Distance(center, view.Position);
        float smallestAnywhere = SmallestPixels / (view.PixelsPerUnit(distance - model.Radius * scale) * scale);
        int group = list.Transparent.NewGroup();
        pose.Begin(renderer);
        foreach (ref readonly var shape in model.Shapes.AsSpan())
        {
            if (shape.Prominence < smallestAnywhere)
                break;

            var placement = pose.Place(shape);
            if (!IsInSight(view, placement.Translation, shape.Radius * scale))
                continue;

            float shapeDistance = Vector3.Distance(placement.Translation, view.Position);
            float pixels = view.PixelsPerUnit(shapeDistance) * scale;
            if (shape.Prominence * pixels < SmallestPixels)
                continue;

            var material = renderer.Materials[shape.Paint];
            var mesh = MeshId.For(shape.Primitive, shape.CurveRadius * pixels * detailScale);
            var instance = new ShapeInstance(placement, material.Paint);
            int queue = material.RenderQueue;
            if (renderer.Opacity < 1)
                list.Faint.Add(new(Material.TransparentQueue, distance, group, mesh, Faded(instance, renderer)));
            else if (queue < Material.TransparentQueue)
                list.AddOpaque(mesh, instance, shape.Prominence * pixels);
            else if (renderer.IsScenery)
                list.Transparent.Add(new(queue, shapeDistance, list.Transparent.NewGroup(), mesh, instance));
            else
                list.Transparent.Add(new(queue, distance, group, mesh, instance));
        }
    }

    /// <summary>A model that has only just come into view has nothing to fade from.</summary>
    private static void Fade(ModelRenderer renderer, float wanted) => renderer.Opacity = renderer.WasDrawnLately
        ? Maths.StepToward(renderer.Opacity, wanted, GameTime.RealDelta / FadeSeconds)
        : wanted;

    private static ShapeInstance Faded(in ShapeInstance shape, ModelRenderer renderer) =>
        shape with { Color = shape.Color.WithAlpha(shape.Color.A * renderer.Opacity) };

    private bool IsInSight(in Viewpoint view, Vector3 center, float radius) =>
        view.Sees(center, radius) && !occlusion.Hides(center, radius);
}
