using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.UI;

/// <summary>A scene component that works on the <see cref="ScreenRect"/> of its object.</summary>
public abstract class Widget : SceneComponent
{
    public ScreenRect Rect =>
        field ??= Object.Get<ScreenRect>() ?? throw new InvalidOperationException($"{this} has no screen rectangle.");
}
