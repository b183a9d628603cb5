namespace PilferLane.Engine.Rendering;

/// <summary>One primitive of a model.</summary>
/// <param name="Joint">The index of the joint that carries it, or <see cref="ModelDefinition.Root"/>.</param>
/// <param name="Paint">An index into the model's paints.</param>
/// <param name="Position">Its centre, relative to the joint.</param>
public readonly record struct ModelShape(
    Primitive Primitive, int Joint, int Paint, Vector3 Position, Quaternion Rotation, Vector3 Size);
