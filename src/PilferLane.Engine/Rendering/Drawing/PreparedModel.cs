namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>A model made ready for drawing.</summary>
internal sealed class PreparedModel
{
    // Limbs swing beyond the model at rest.
    private const float PoseAllowance = 1.4f;

    public PreparedModel(ModelDefinition model)
    {
        Shapes = [.. model.Shapes.Select(shape => new PreparedShape(shape)).OrderByDescending(s => s.Prominence)];
        Anchor = model.Joints.IsEmpty ? ModelDefinition.Root : 0;
        Center = (model.Min + model.Max) / 2 - model.RestPosition(Anchor);
        Radius = Vector3.Distance(model.Min, model.Max) / 2 * (model.Joints.IsEmpty ? 1 : PoseAllowance);
    }

    /// <summary>
    /// The most prominent first, so that drawing a distant model can stop at the first that is too small.
    /// </summary>
    public PreparedShape[] Shapes { get; }

    /// <summary>The joint that carries the sphere around the model: a ragdoll leaves its own object behind.</summary>
    public int Anchor { get; }

    /// <summary>The middle of that sphere, relative to <see cref="Anchor"/>.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }
}
