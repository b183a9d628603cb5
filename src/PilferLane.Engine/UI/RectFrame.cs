namespace PilferLane.Engine.UI;

/// <summary>
/// A rectangle as it stands in the window: its size in its own units, and the way from those to pixels.
/// </summary>
public readonly record struct RectFrame(Vector2 Size, Matrix3x2 ToScreen)
{
    /// <summary>The rectangle in its own units, whose origin is its centre.</summary>
    public Bounds Area => new(Size / -2, Size / 2);

    public Bounds ScreenBounds => Area.Through(ToScreen);

    public float PixelsPerUnit => ToScreen.X.Length();

    /// <summary>A window point in the rectangle's units; not a number for a rectangle scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(ToScreen, out var fromScreen);
        return Vector2.Transform(screenPoint, fromScreen);
    }

    internal RectFrame Scaled(float scale) =>
        scale == 1 ? this : this with { ToScreen = Matrix3x2.CreateScale(scale) * ToScreen };
}
