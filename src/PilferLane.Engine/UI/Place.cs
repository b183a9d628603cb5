namespace PilferLane.Engine.UI;

/// <summary>
/// Where a rectangle stands in its parent, y up: it spans the two anchors (fractions of the parent), grown by
/// <c>Size</c>, with its centre moved by <c>Position</c>. It scales and turns about that centre.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size)
{
    /// <summary>
    /// A fixed size, with the rectangle's own <paramref name="anchor"/> point at (x, y) from the same point of the
    /// parent: <c>At(Anchor.TopRight, -10, -10, ...)</c> leaves a gap of 10 above it and to its right.
    /// </summary>
    public static Place At(Vector2 anchor, float x, float y, float width, float height)
    {
        var size = new Vector2(width, height);
        return new Place(anchor, anchor, new Vector2(x, y) + (Anchor.Center - anchor) * size, size);
    }

    public static Place Centered(float width, float height) => At(Anchor.Center, 0, 0, width, height);

    public static Place Fill(float inset = 0) => Fill(inset, inset, inset, inset);

    public static Place Fill(float left, float bottom, float right, float top) => new(
        Anchor.BottomLeft, Anchor.TopRight, new Vector2(left - right, bottom - top) / 2,
        -new Vector2(left + right, bottom + top));

    /// <summary>A strip across the parent, <paramref name="gap"/> below its top edge.</summary>
    public static Place AlongTop(float height, float gap = 0, float inset = 0) =>
        new(Anchor.TopLeft, Anchor.TopRight, new Vector2(0, -gap - height / 2), new Vector2(-2 * inset, height));

    /// <summary>A strip across the parent, <paramref name="gap"/> above its bottom edge.</summary>
    public static Place AlongBottom(float height, float gap = 0, float inset = 0) =>
        new(Anchor.BottomLeft, Anchor.BottomRight, new Vector2(0, gap + height / 2), new Vector2(-2 * inset, height));

    /// <summary>A strip down the parent, <paramref name="gap"/> from its left edge.</summary>
    public static Place AlongLeft(float width, float gap = 0, float inset = 0) =>
        new(Anchor.BottomLeft, Anchor.TopLeft, new Vector2(gap + width / 2, 0), new Vector2(width, -2 * inset));

    /// <summary>A strip down the parent, <paramref name="gap"/> from its right edge.</summary>
    public static Place AlongRight(float width, float gap = 0, float inset = 0) =>
        new(Anchor.BottomRight, Anchor.TopRight, new Vector2(-gap - width / 2, 0), new Vector2(width, -2 * inset));
}
