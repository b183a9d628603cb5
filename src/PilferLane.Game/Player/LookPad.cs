using PilferLane.Engine.Input;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;

namespace PilferLane.Game.Player;

/// <summary>The area of the HUD that turns the camera when dragged. It follows one finger at a time.</summary>
public sealed class LookPad : Widget, IPressListener, IDragListener
{
    /// <summary>Look input for each pixel of drag.</summary>
    public float sensitivity = 0.125f;

    private Vector2 previousPosition;
    private Vector2 currentDelta;
    private Pointer? finger;

    /// <summary>The drag of this frame alone.</summary>
    public Vector2 LookInput { get; private set; }

    public bool IsPressed => finger != null;

    public void OnPointerDown(Pointer eventData)
    {
        finger = eventData;
        previousPosition = eventData.Position;
        currentDelta = Vector2.Zero;
    }

    public void OnDrag(Pointer eventData)
    {
        if (eventData != finger)
            return;

        currentDelta = eventData.Position - previousPosition;
        previousPosition = eventData.Position;
    }

    public void OnDragEnd(Pointer eventData) => OnPointerUp(eventData);

    /// <summary>
    /// Also a tap without a drag ends here; a pad left pressed would keep the stick from turning the camera.
    /// </summary>
    public void OnPointerUp(Pointer eventData)
    {
        if (eventData != finger)
            return;

        finger = null;
        LookInput = currentDelta = Vector2.Zero;
    }

    protected override void OnCreate() => Rect.TakesPresses = true;

    protected override void OnFrame()
    {
        if (GameTime.Delta == 0)
            return;

        LookInput = currentDelta * sensitivity;
        currentDelta = Vector2.Zero;
    }
}
