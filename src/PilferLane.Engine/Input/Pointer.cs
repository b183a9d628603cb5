using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Input;

/// <summary>One finger on the screen, from its press to its release. Positions are in pixels, y up.</summary>
public sealed class Pointer(int id, Vector2 position)
{
    public int Id { get; } = id;

    public Vector2 PressPosition { get; } = position;

    public Vector2 Position { get; internal set; } = position;

    /// <summary>At the release: the finger was lifted on the widget that it pressed, rather than torn away.</summary>
    public bool IsClick { get; internal set; }

    internal SceneComponent? Pressed { get; set; }

    internal SceneComponent? Dragged { get; set; }

    internal bool IsDragging { get; set; }
}
