/*
 * Holds one delegate for the press and one for the release, and invokes each after the base widget
 * has handled the event. The Set methods replace whatever was registered, or clear it with null,
 * while Add and Remove change the list one handler at a time. With no handler, only the base runs.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Player;

/// <summary>A HUD button that acts on the press and on the release, rather than on a click.</summary>
public sealed class ButtonHandler : PressableWidget
{
    private Action? onPointerDownAction;
    private Action? onPointerUpAction;

    public void SetPointerDownAction(Action? action) => onPointerDownAction = action;

    public void SetPointerUpAction(Action? action) => onPointerUpAction = action;

    public void AddPointerDownAction(Action action) => onPointerDownAction += action;

    public void AddPointerUpAction(Action action) => onPointerUpAction += action;

    public void RemovePointerDownAction(Action action) => onPointerDownAction -= action;

    public void RemovePointerUpAction(Action action) => onPointerUpAction -= action;

    public override void OnPointerDown(Pointer eventData)
    {
        base.OnPointerDown(eventData);
        onPointerDownAction?.Invoke();
    }

    public override void OnPointerUp(Pointer eventData)
    {
        base.OnPointerUp(eventData);
        onPointerUpAction?.Invoke();
    }
}
