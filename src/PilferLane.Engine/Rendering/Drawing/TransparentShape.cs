using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>A see-through shape and its place in the order of drawing.</summary>
/// <param name="Distance">Of its group from the camera.</param>
/// <param name="Group">
/// Shapes of one group make one body, of which only the nearest surface is drawn: a faded toy shows what is behind
/// it, not its own insides.
/// </param>
public readonly record struct TransparentShape(int Queue, float Distance, int Group, MeshId Mesh, ShapeInstance Shape);
