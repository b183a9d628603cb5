using PilferLane.Engine.Input;

namespace PilferLane.Engine.UI;

/// <summary>Keeps presses, keys' fingers and the wheel from whatever lies beneath its rectangle.</summary>
public sealed class InputShield : Widget, IWheelListener
{
    public void OnWheel(float notches) { }

    protected override void OnEnable() => Rect.TakesPresses = true;
}
