namespace PilferLane.Engine.Rendering.Meshes;

/// <summary>
/// One corner of a unit primitive. <paramref name="Anchor"/> stretches with the shape's size, while
/// <paramref name="Offset"/> scales with its smallest side, so that rounded parts stay round on a stretched shape.
/// </summary>
public readonly record struct MeshVertex(Vector3 Anchor, Vector3 Offset, Vector3 Normal);
