using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>The +z side of an object, as a plane to write on.</summary>
internal readonly struct Face
{
    public Face(Transform transform)
        : this(transform.Position, -transform.Right * transform.Scale.X, transform.Up * transform.Scale.Y)
    {
    }

    private Face(Vector3 center, Vector3 across, Vector3 up) => (Center, Across, Up) = (center, across, up);

    public Vector3 Center { get; }

    /// <summary>One unit to the reader's right, which is the object's left, since the reader faces it.</summary>
    public Vector3 Across { get; }

    public Vector3 Up { get; }

    /// <summary>The same face drawn smaller by a factor, drawn in toward a point.</summary>
    public Face ShrunkToward(Vector3 point, float factor) =>
        new(point + (Center - point) * factor, Across * factor, Up * factor);

    public Vector3 PointAt(Vector2 point) => Center + Across * point.X + Up * point.Y;

    public float RadiusOf(Vector2 size) => (Across * size.X + Up * size.Y).Length() / 2;

    /// <summary>Whether a rectangle of this size around the centre is in view, and from the front.</summary>
    public bool IsSeen(in Viewpoint view, Vector2 size) =>
        Vector3.Dot(Vector3.Cross(Up, Across), view.Position - Center) > 0
        && view.Sees(Center, RadiusOf(size));
}
