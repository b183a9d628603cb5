namespace PilferLane.Engine.UI;

/// <summary>An upright rectangle, from its bottom left corner to its top right one.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The point at a fraction of the width and the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public bool Overlaps(Bounds other) => !Intersect(other).IsEmpty;

    public Bounds Intersect(Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The part between two fractions of the width and the height.</summary>
    public Bounds Part(Bounds fractions) => new(At(fractions.Min), At(fractions.Max));

    /// <summary>The fractions of the width and the height that are left inside a margin.</summary>
    public Bounds FractionsWithin(float margin) =>
        new(new Vector2(margin) / Size, Vector2.One - new Vector2(margin) / Size);

    public Bounds Moved(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The upright rectangle around this one after a transformation.</summary>
    public Bounds Through(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var reach = (Vector2.Abs(matrix.X) * Size.X + Vector2.Abs(matrix.Y) * Size.Y) / 2;
        return new Bounds(center - reach, center + reach);
    }
}
