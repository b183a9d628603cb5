using PilferLane.Engine.Input;

namespace PilferLane.Engine.UI;

/// <summary>A button: a press that is lifted on it, while it can be used, is a click.</summary>
public class ButtonWidget : PressableWidget
{
    public event Action? Clicked;

    /// <summary>The button's own background, when it has one.</summary>
    public ImageWidget? Image => Object.Get<ImageWidget>();

    public override void OnPointerUp(Pointer eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.IsClick && Interactable)
            Host.Guard(Clicked);
    }
}
