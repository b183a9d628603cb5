namespace PilferLane.Engine.Input;

/// <summary>
/// A scene component that follows a finger that pressed its rectangle, or one under it in the hierarchy. A press
/// that belongs to another widget, such as a button in a list, ends without a click when the drag begins.
/// </summary>
public interface IDragListener
{
    void OnDrag(Pointer eventData);

    void OnDragEnd(Pointer eventData);
}
