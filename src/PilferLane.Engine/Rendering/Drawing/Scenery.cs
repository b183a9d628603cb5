using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>What is worked out once from the models that never move. A change to them makes a new one.</summary>
public sealed class Scenery
{
    // About as many texels as the sun's shadows have to a unit.
    private const float CasterPixelsPerUnit = 14;
    private const float SmallestWall = 0.9f;

    /// <summary>The side of the squares by which scenery is grouped into blocks.</summary>
    private const float BlockSide = 16;

    internal Scenery(IEnumerable<ModelRenderer> models)
    {
        var pose = new ModelPose();
        var placed = new List<PlacedModel>();
        foreach (var renderer in models.Where(model => model.IsScenery))
        {
            IsEmpty = false;
            if (IsPlaced(renderer))
                placed.Add(new PlacedModel(renderer, pose));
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
                bool isLarge = shape.Prominence >= SmallestWall && instance.Top > SmallestWall;
                if (isLarge && !renderer.GivesWay && SolidCore(shape.Primitive) is { } core)
                    Walls.Add(Matrix4x4.CreateScale(core) * placement);
            }
        }

        Blocks = [.. placed
            .GroupBy(model => (MathF.Floor(model.Center.X / BlockSide), MathF.Floor(model.Center.Z / BlockSide)))
            .Select(block => new SceneryBlock([.. block]))];
    }

    public bool IsEmpty { get; } = true;

    /// <summary>The shapes that stand in the sun's way.</summary>
    public ShapeBatches Casters { get; } = new();

    internal GroundSurfaces Surfaces { get; } = new();

    /// <summary>Boxes that nothing can be seen through, as placements of the unit box.</summary>
    internal List<Matrix4x4> Walls { get; } = [];

    /// <summary>The scenery that is drawn as placed here, without asking its objects where they are.</summary>
    internal SceneryBlock[] Blocks { get; }

    /// <summary>
    /// Whether a model is drawn from its blocks. What gives way or fades changes from frame to frame, so it is drawn
    /// with the models that move.
    /// </summary>
    internal static bool IsPlaced(ModelRenderer renderer) =>
        renderer is { IsScenery: true, GivesWay: false, FadesNearEye: false };

    /// <summary>The size of a box that stays within a unit primitive, for those that fill most of theirs.</summary>
    private static Vector3? SolidCore(Primitive primitive) => primitive switch
    {
        Primitive.Box => Vector3.One,
        Primitive.RoundedBox => new Vector3(0.8f),
        Primitive.Cylinder => new Vector3(0.68f, 1, 0.68f),
        _ => null,
    };
}
