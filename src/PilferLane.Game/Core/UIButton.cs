using PilferLane.Engine.Input;
using PilferLane.Engine.UI;
using PilferLane.Game.Core.Audio;

namespace PilferLane.Game.Core;

/// <summary>A button that sounds when it is pressed.</summary>
public class UIButton : ButtonWidget
{
    public override void OnPointerDown(Pointer eventData)
    {
        if (IsRunning && Interactable)
            AudioManager.Ins.PlaySFX2D("Button");
        base.OnPointerDown(eventData);
    }
}
