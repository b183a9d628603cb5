namespace PilferLane.Engine.Input;

/// <summary>
/// Holds its widget while a key is down. It takes a fresh stroke: a key that is already down does not press a widget
/// that turns up under it.
/// </summary>
public sealed class ButtonKey(Keys key) : KeyFinger
{
    protected override bool Begins(PlayerInput input) => input.WasPressed(key);

    protected override bool Continues(PlayerInput input) => input.IsHeld(key);
}
