namespace PilferLane.Engine.Rendering.Drawing;

/// <summary>Where one picture is taken from, with what follows from that: what is in view, and how large.</summary>
public readonly struct Viewpoint
{
    // The sides of the view as slopes, and how much further a sphere reaches across each slope than its radius.
    private readonly Vector2 slope;
    private readonly Vector2 slant;
    private readonly float focalPixels;

    /// <param name="fieldOfView">From the bottom of the picture to its top, in degrees.</param>
    public Viewpoint(Vector3 position, Quaternion rotation, float fieldOfView, Vector2 pixels, float near, float far)
    {
        (Position, Near, Far) = (position, near, far);
        Right = rotation.Rotate(Vector3.UnitX);
        Up = rotation.Rotate(Vector3.UnitY);
        Forward = rotation.Rotate(Vector3.UnitZ);
        float upward = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        slope = new Vector2(upward * pixels.X / pixels.Y, upward);
        slant = Vector2.SquareRoot(Vector2.One + slope * slope);
        focalPixels = pixels.Y / 2 / upward;
    }

    public Viewpoint(Camera camera, Vector2 pixels)
        : this(
            camera.Transform.Position,
            camera.Transform.Rotation,
            camera.FieldOfView,
            pixels,
            Camera.NearPlane,
            Camera.FarPlane)
    {
    }

    public Vector3 Position { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>Half the picture's width and height at a distance of one unit.</summary>
    public Vector2 Slope => slope;

    public Matrix4x4 WorldToView => Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up);

    /// <summary>
    /// From the world to OpenGL's clip space. This is the one place where our left-handed space is converted: it
    /// looks along +z, where OpenGL's usual projection looks along -z.
    /// </summary>
    public Matrix4x4 ViewProjection => WorldToView * new Matrix4x4(
        1 / slope.X, 0, 0, 0,
        0, 1 / slope.Y, 0, 0,
        0, 0, (Far + Near) / (Far - Near), 1,
        0, 0, -2 * Far * Near / (Far - Near), 0);

    /// <summary>Where a point appears, as its slopes to the right and upward from the middle of the view.</summary>
    public Vector2 SlopeOf(Vector3 point)
    {
        var offset = point - Position;
        float depth = MathF.Max(Vector3.Dot(offset, Forward), Near);
        return new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up)) / depth;
    }

    /// <summary>False only when no part of the sphere can be in the picture.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var offset = center - Position;
        float depth = Vector3.Dot(offset, Forward);
        return depth + radius > Near
            && depth - radius < Far
            && MathF.Abs(Vector3.Dot(offset, Right)) < depth * slope.X + radius * slant.X
            && MathF.Abs(Vector3.Dot(offset, Up)) < depth * slope.Y + radius * slant.Y;
    }

    /// <summary>
    /// How many pixels one unit covers at a distance. It goes by distance rather than depth, so that turning the camera
    /// never changes a shape's level of detail.
    /// </summary>
    public float PixelsPerUnit(float distance) => focalPixels / MathF.Max(distance, Near);
}
