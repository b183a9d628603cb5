using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>
/// Places the shapes of one model after another in the world, working out only the joints that are used.
/// </summary>
internal sealed class ModelPose
{
    // Room for the joints of the largest figure at once, so that the first sight of one makes no garbage.
    private const int UsualJoints = 64;

    // Indexed by joint + 1, which makes room for the root.
    private Matrix4x4[] matrices = new Matrix4x4[UsualJoints];
    private bool[] isKnown = new bool[UsualJoints];
    private ModelRenderer renderer = null!;

    public static Transform JointOf(ModelRenderer renderer, int joint) =>
        joint == ModelDefinition.Root ? renderer.Transform : renderer.Joints[joint];

    /// <summary>
    /// The sphere around a model as it stands now, and the largest of its scales, by which its shapes' sizes grow.
    /// </summary>
    public static (Vector3 Center, float Radius, float Scale) SphereOf(ModelRenderer renderer)
    {
        var model = renderer.Model.Prepared;
        var anchor = JointOf(renderer, model.Anchor);
        var scales = Vector3.Abs(anchor.Scale);
        float scale = MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z));
        return (anchor.ToWorld(model.Center), model.Radius * scale, scale);
    }

    public void Begin(ModelRenderer model)
    {
        renderer = model;
        int count = model.Joints.Length + 1;
        if (matrices.Length < count)
            (matrices, isKnown) = (new Matrix4x4[count * 2], new bool[count * 2]);
        Array.Clear(isKnown, 0, count);
    }

    public Matrix4x4 Place(in PreparedShape shape)
    {
        int index = shape.Joint + 1;
        if (!isKnown[index])
        {
            var joint = JointOf(renderer, shape.Joint);
            matrices[index] = Matrix4x4.CreateScale(joint.Scale) * Matrix4x4.CreateFromQuaternion(joint.Rotation);
            matrices[index].Translation = joint.Position;
            isKnown[index] = true;
        }

        return shape.Placement * matrices[index];
    }
}
