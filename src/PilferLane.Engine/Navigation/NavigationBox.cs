namespace PilferLane.Engine.Navigation;

/// <summary>
/// A box in world space, in any orientation, as navigation sees it: something that vertical lines cross.
/// </summary>
internal readonly struct NavigationBox
{
    private const float Parallel = 1e-5f;

    private readonly Vector3 center;

    // The box's own axes, sorted so that `up` is the one that points most nearly upwards.
    private readonly Vector3 up;
    private readonly Vector3 across;
    private readonly Vector3 along;
    private readonly float halfUp;
    private readonly float halfAcross;
    private readonly float halfAlong;

    public NavigationBox(Vector3 center, Vector3 size, Quaternion rotation)
    {
        var half = Vector3.Abs(size) / 2;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        var extent = rotation.ReachOf(half);
        int upright = 0;
        for (int i = 0; i < 3; i++)
        {
            axes[i] = rotation.Rotate(axes[i]);
            if (MathF.Abs(axes[i].Y) > MathF.Abs(axes[upright].Y))
                upright = i;
        }

        this.center = center;
        (up, halfUp) = (axes[upright], half[upright]);
        (across, halfAcross) = (axes[(upright + 1) % 3], half[(upright + 1) % 3]);
        (along, halfAlong) = (axes[(upright + 2) % 3], half[(upright + 2) % 3]);
        Min = center - extent;
        Max = center + extent;
        Gradient = up.FromAbove().Length() / MathF.Abs(up.Y);
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>How far the top face rises over one unit of ground.</summary>
    public float Gradient { get; }

    /// <summary>Whether the box is in the way of a walker that stands on a point.</summary>
    public bool Bars(Vector3 ground) =>
        Fills(ground.FromAbove(), WalkerShape.Clearance, ground.Y + WalkerShape.Step, ground.Y + WalkerShape.Height);

    /// <summary>Whether the box, widened by a margin, fills any of the space between two heights over a spot.</summary>
    public bool Fills(Vector2 spot, float margin, float from, float to) =>
        Max.Y > from && Min.Y < to
        && Crosses(spot, margin, out float bottom, out float top) && top > from && bottom < to;

    /// <summary>Where the vertical line through a spot enters and leaves the box, widened by a margin.</summary>
    public bool Crosses(Vector2 spot, float margin, out float bottom, out float top)
    {
        (bottom, top) = (Min.Y, Max.Y);
        var offset = spot - center.FromAbove();
        return Clip(across, halfAcross + margin, offset, ref bottom, ref top)
            && Clip(along, halfAlong + margin, offset, ref bottom, ref top)
            && Clip(up, halfUp, offset, ref bottom, ref top);
    }

    private bool Clip(Vector3 axis, float half, Vector2 offset, ref float bottom, ref float top)
    {
        float distance = Vector2.Dot(offset, axis.FromAbove());
        if (MathF.Abs(axis.Y) < Parallel)
            return MathF.Abs(distance) <= half;

        float middle = center.Y - distance / axis.Y;
        float reach = half / MathF.Abs(axis.Y);
        bottom = MathF.Max(bottom, middle - reach);
        top = MathF.Min(top, middle + reach);
        return bottom <= top;
    }
}
