using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>What is worked out once from the models that never move. A change to them makes a new one.</summary>
public sealed class Scenery
{
    // About as many texels as the sun's shadows have to a unit.
    private const float CasterPixelsPerUnit = 14;

    internal Scenery(IEnumerable<ModelRenderer> models)
    {
        var pose = new ModelPose();
        foreach (var renderer in models.Where(model => model.IsScenery))
        {
            IsEmpty = false;
            pose.Begin(renderer);
            foreach (var shape in renderer.Model.Prepared.Shapes)
            {
                var material = renderer.Materials[shape.Paint];
                if (material.RenderQueue >= Material.TransparentQueue)
                    continue;

                var placement = pose.Place(shape);
                var instance = new ShapeInstance(placement, material.Paint);
                Casters.Add(MeshId.For(shape.Primitive, shape.CurveRadius * CasterPixelsPerUnit), instance);
                Surfaces.Add(shape.Primitive, placement, instance.Reach);
            }
        }
    }

    public bool IsEmpty { get; } = true;

    /// <summary>The shapes that stand in the sun's way.</summary>
    public ShapeBatches Casters { get; } = new();

    internal GroundSurfaces Surfaces { get; } = new();
}
