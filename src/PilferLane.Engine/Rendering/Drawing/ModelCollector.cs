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
        var (center, radius, scale) = ModelPose.SphereOf(renderer);
        if (!IsInSight(view, center, radius))
            return;

        if (renderer.GivesWay && sight is { } line)
            Fade(renderer, line.IsSpoiltBy(renderer) ? FaintOpacity : 1);
        else if (renderer.FadesNearEye)
            Fade(renderer, SightLine.IsNear(renderer, view.Position, NearEyeRoom) ? FaintOpacity : 1);
        var seen = Seen(renderer, center, radius, scale, detailScale, view);
        pose.Begin(renderer);
        foreach (ref readonly var shape in renderer.Model.Prepared.Shapes.AsSpan())
        {
            if (shape.Prominence < seen.SmallestProminence)
                break;
            AddShape(seen, shape, pose.Place(shape), view);
        }
    }

    /// <summary>Adds what is in sight of a block of scenery.</summary>
    public void Add(SceneryBlock block, in Viewpoint view, float detailScale = 1)
    {
        if (!IsInSight(view, block.Center, block.Radius))
            return;

        foreach (var placed in block.Models)
        {
            if (!IsInSight(view, placed.Center, placed.Radius))
                continue;

            var seen = Seen(placed.Renderer, placed.Center, placed.Radius, placed.Scale, detailScale, view);
            var shapes = placed.Renderer.Model.Prepared.Shapes;
            for (int i = 0; i < shapes.Length && shapes[i].Prominence >= seen.SmallestProminence; i++)
                AddShape(seen, shapes[i], placed.Placements[i], view);
        }
    }

    /// <summary>Notes a model in view, and works out what its shapes have in common.</summary>
    private SeenModel Seen(
        ModelRenderer renderer, Vector3 center, float radius, float scale, float detailScale, in Viewpoint view)
    {
        renderer.NoteDrawn();
        float distance = Vector3.Distance(center, view.Position);
        float smallestAnywhere = SmallestPixels / (view.PixelsPerUnit(distance - radius) * scale);
        return new SeenModel(renderer, scale, detailScale, distance, smallestAnywhere, list.Transparent.NewGroup());
    }

    private void AddShape(in SeenModel seen, in PreparedShape shape, in Matrix4x4 placement, in Viewpoint view)
    {
        var (renderer, scale) = (seen.Renderer, seen.Scale);
        if (!IsInSight(view, placement.Translation, shape.Radius * scale))
            return;

        float shapeDistance = Vector3.Distance(placement.Translation, view.Position);
        float pixels = view.PixelsPerUnit(shapeDistance) * scale;
        if (shape.Prominence * pixels < SmallestPixels)
            return;

        var material = renderer.Materials[shape.Paint];
        var mesh = MeshId.For(shape.Primitive, shape.CurveRadius * pixels * seen.DetailScale);
        var instance = new ShapeInstance(placement, material.Paint);
        int queue = material.RenderQueue;
        if (renderer.Opacity < 1)
            list.Faint.Add(new(Material.TransparentQueue, seen.Distance, seen.Group, mesh, Faded(instance, renderer)));
        else if (queue < Material.TransparentQueue)
            list.AddOpaque(mesh, instance, shape.Prominence * pixels);
        else if (renderer.IsScenery)
            list.Transparent.Add(new(queue, shapeDistance, list.Transparent.NewGroup(), mesh, instance));
        else
            list.Transparent.Add(new(queue, seen.Distance, seen.Group, mesh, instance));
    }

    /// <summary>A model that has only just come into view has nothing to fade from.</summary>
    private static void Fade(ModelRenderer renderer, float wanted) => renderer.Opacity = renderer.WasDrawnLately
        ? Maths.StepToward(renderer.Opacity, wanted, GameTime.RealDelta / FadeSeconds)
        : wanted;

    private static ShapeInstance Faded(in ShapeInstance shape, ModelRenderer renderer) =>
        shape with { Color = shape.Color.WithAlpha(shape.Color.A * renderer.Opacity) };

    private bool IsInSight(in Viewpoint view, Vector3 center, float radius) =>
        view.Sees(center, radius) && !occlusion.Hides(center, radius);

    /// <summary>A model in view, with what its shapes share.</summary>
    /// <param name="SmallestProminence">Shapes less prominent than this are too small wherever they lie in it.</param>
    /// <param name="DetailScale">The share of the view's pixels that the picture is drawn at.</param>
    /// <param name="Group">Keeps its transparent shapes together.</param>
    private readonly record struct SeenModel(
        ModelRenderer Renderer, float Scale, float DetailScale, float Distance, float SmallestProminence, int Group);
}
