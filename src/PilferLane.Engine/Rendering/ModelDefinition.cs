using System.Collections.Immutable;
using PilferLane.Engine.Rendering.Drawing;

namespace PilferLane.Engine.Rendering;

/// <summary>
/// A model as a tree of joints with painted primitives on them. It never changes and is shared freely.
/// </summary>
public sealed class ModelDefinition
{
    /// <summary>Stands for the model's own object where a joint index is expected.</summary>
    public const int Root = -1;

    public ModelDefinition(
        string name, ImmutableArray<ModelJoint> joints, ImmutableArray<ModelShape> shapes, ImmutableArray<Paint> paints)
    {
        (Name, Joints, Shapes, Paints) = (name, joints, shapes, paints);
        (Min, Max) = shapes.IsEmpty ? default : (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var shape in shapes)
        {
            var center = RestPosition(shape.Joint) + shape.Position;
            var reach = shape.Rotation.ReachOf(shape.Size / 2);
            (Min, Max) = (Vector3.Min(Min, center - reach), Vector3.Max(Max, center + reach));
        }
    }

    public string Name { get; }

    public ImmutableArray<ModelJoint> Joints { get; }

    public ImmutableArray<ModelShape> Shapes { get; }

    public ImmutableArray<Paint> Paints { get; }

    /// <summary>The low corner of the box around the model at rest.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    // Made on first use. Threads that race for it make equal ones.
    internal PreparedModel Prepared => field ??= new PreparedModel(this);

    /// <summary>Where a joint lies in the model at rest.</summary>
    public Vector3 RestPosition(int joint) =>
        joint == Root ? Vector3.Zero : RestPosition(Joints[joint].Parent) + Joints[joint].Position;
}
