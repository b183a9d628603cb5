using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>The +z side of an object, as a plane to write on.</summary>
internal readonly struct Face(Transform transform)
{
    public Vector3 Center { get; } = transform.Position;

    /// <summary>One unit to the reader's right, which is the object's left, since the reader faces it.</summary>
    public Vector3 Across { get; } = -transform.Right * transform.Scale.X;

    public Vector3 Up { get; } = transform.Up * transform.Scale.Y;

    public Vector3 PointAt(Vector2 point) => Center + Across * point.X + Up * point.Y;

    public float RadiusOf(Vector2 size) => (Across * size.X + Up * size.Y).Length() / 2;

    /// <summary>Whether a rectangle of this size around the centre is in view, and from the front.</summary>
    public bool IsSeen(in Viewpoint view, Vector2 size) =>
        Vector3.Dot(Vector3.Cross(Up, Across), view.Position - Center) > 0
        && view.Sees(Center, RadiusOf(size));
}
