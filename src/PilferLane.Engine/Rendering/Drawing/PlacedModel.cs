namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>A model that never moves, with its shapes placed in the world once.</summary>
internal sealed class PlacedModel
{
    public PlacedModel(ModelRenderer renderer, ModelPose pose)
    {
        Renderer = renderer;
        (Center, Radius, Scale) = ModelPose.SphereOf(renderer);
        pose.Begin(renderer);
        Placements = [.. renderer.Model.Prepared.Shapes.Select(shape => pose.Place(shape))];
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
