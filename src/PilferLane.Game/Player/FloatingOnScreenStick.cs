using PilferLane.Engine.Input;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Player;

/// <summary>
/// The movement stick, which appears wherever its area is touched. It stays with the first finger, so a stray click
/// does not stop a player who walks by the keys.
/// </summary>
public sealed class FloatingOnScreenStick : Widget, IPressListener, IDragListener
{
    /// <summary>The knob's largest offset, in the area's units.</summary>
    public float movementRange = 120;

    /// <summary>The knob. Like the ring, it is anchored at the area's centre.</summary>
    public required ScreenRect joystickTransform;

    public required ScreenRect circleLimit;
    public bool hideOnStart = true;

    private Vector2 startPos;
    private Vector2 pointerDownPos;
    private Pointer? finger;

    /// <summary>The knob's offset as a share of its range, at most 1 long.</summary>
    public Vector2 Input { get; private set; }

    public void OnPointerDown(Pointer eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (finger != null)
            return;

        finger = eventData;
        pointerDownPos = Rect.Frame.ToLocal(eventData.Position);
        joystickTransform.AnchoredPosition = circleLimit.AnchoredPosition = pointerDownPos;
        ShowJoystick();
    }

    public void OnDrag(Pointer eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData != finger)
            return;

        var offset = Rect.Frame.ToLocal(eventData.Position) - pointerDownPos;
        if (offset.LengthSquared() > movementRange * movementRange)
            offset = Vector2.Normalize(offset) * movementRange;
        joystickTransform.AnchoredPosition = pointerDownPos + offset;
        Input = offset / movementRange;
    }

    public void OnDragEnd(Pointer eventData) { }

    public void OnPointerUp(Pointer eventData)
    {
        if (eventData == finger)
            LetGo();
    }

    public void ResetJoystick()
    {
        joystickTransform.AnchoredPosition = startPos;
        Input = Vector2.Zero;
    }

    public void ShowJoystick() => SetVisible(true);

    public void HideJoystick() => SetVisible(false);

    protected override void OnCreate()
    {
        Rect.TakesPresses = true;
        if (hideOnStart)
            HideJoystick();
    }

    protected override void OnStart() => startPos = Rect.AnchoredPosition;

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        finger = null;
        ResetJoystick();
        HideJoystick();
    }

    private void SetVisible(bool visible)
    {
        joystickTransform.Object.SetActive(visible);
        circleLimit.Object.SetActive(visible);
    }
}
