namespace PilferLane.Engine.Rendering;

/// <summary>A point of a model that shapes hang on and turn about. At rest no joint is rotated.</summary>
/// <param name="Parent">The index of an earlier joint, or <see cref="ModelDefinition.Root"/>.</param>
/// <param name="Position">Relative to the parent.</param>
public readonly record struct ModelJoint(string Name, int Parent, Vector3 Position);
