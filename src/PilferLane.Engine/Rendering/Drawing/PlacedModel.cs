namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>A model that never moves, with its shapes placed in the world once.</summary>
internal sealed class PlacedModel
{
    public PlacedModel(ModelRenderer renderer, ModelPose pose)
    {
        var model = renderer.Model.Prepared;
        var anchor = ModelPose.JointOf(renderer, model.Anchor);
        var scales = Vector3.Abs(anchor.Scale);
        (Renderer, Scale) = (renderer, MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z)));
        (Center, Radius) = (anchor.ToWorld(model.Center), model.Radius * Scale);
        pose.Begin(renderer);
        Placements = [.. model.Shapes.Select(shape => pose.Place(shape))];
    }

    public ModelRenderer Renderer { get; }

    /// <summary>The largest of the model's scales, by which its shapes' sizes grow.</summary>
    public float Scale { get; }

    /// <summary>Of the sphere around the model.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }

    /// <summary>Where each of the model's prepared shapes lies, in their order.</summary>
    public Matrix4x4[] Placements { get; }
}
