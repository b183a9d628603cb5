using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;

namespace PilferLane.Game.Screens;

/// <summary>
/// An on/off switch. It flips as it is pressed, and flips back if the press does not end in a click, so that it always
/// shows what those who follow its clicks have been told.
/// </summary>
public sealed class UIButtonToggle : UIButton
{
    /// <summary>The look while it is on; without one, the child named "ON".</summary>
    public SceneObject? _uiOn;

    /// <summary>The look while it is off; without one, the child named "OFF".</summary>
    public SceneObject? _uiOff;

    private bool _isOn = true;
    private Pointer? finger;

    public event Action<bool>? onToggleChanged;

    public bool IsOn
    {
        get => _isOn;
        set => SetState(value);
    }

    public void Toggle() => SetState(!IsOn);

    public void SetState(bool value)
    {
        if (value == _isOn)
            return;

        SetStateWithoutEvent(value);
        onToggleChanged?.Invoke(value);
    }

    public void SetStateWithoutEvent(bool value)
    {
        _isOn = value;
        _uiOn?.SetActive(value);
        _uiOff?.SetActive(!value);
    }

    public void InitializeUIElements()
    {
        if (_uiOff == null || _uiOn == null)
        {
            _uiOff = FindChild("OFF") ?? _uiOff;
            _uiOn = FindChild("ON") ?? _uiOn;
        }

        if (_uiOff == null)
            Log.Warning($"UIButtonToggle on {Object.Name}: 'OFF' child GameObject not found!");
        if (_uiOn == null)
            Log.Warning($"UIButtonToggle on {Object.Name}: 'ON' child GameObject not found!");
    }

    public override void OnPointerDown(Pointer eventData)
    {
        // One finger at a time, or a second could undo a flip that the first has already reported.
        if (finger != null || !IsRunning || !Interactable)
            return;

        finger = eventData;
        Toggle();
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(Pointer eventData)
    {
        if (eventData != finger)
            return;

        finger = null;
        if (!eventData.IsClick || !Interactable)
            Toggle();
        base.OnPointerUp(eventData);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeUIElements();
    }

    private SceneObject? FindChild(string name) => Transform.Children
        .LastOrDefault(child => child.Object.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?.Object;
}
