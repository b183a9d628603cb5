namespace PilferLane.Engine.Rendering;

/// <summary>The description of a picture. The window makes the pixels when it first has to show them.</summary>
public abstract class Sprite
{
    /// <summary>The picture's native size in pixels.</summary>
    public Vector2 Size { get; init; } = new(256, 256);
}
