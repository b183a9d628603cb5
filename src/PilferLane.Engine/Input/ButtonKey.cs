namespace PilferLane.Engine.Input;

/// <summary>
/// Holds its widget while a key is down. As a rule it takes a fresh stroke: a key that is already down does not press
/// a widget that turns up under it, unless the widget is one that the player waits for with the key held.
/// </summary>
public sealed class ButtonKey(Keys key) : KeyFinger
{
    /// <summary>A key that is down when the widget turns up presses it.</summary>
    public bool TakesHeldKey { get; init; }

    protected override bool Begins(PlayerInput input) => TakesHeldKey ? input.IsHeld(key) : input.WasPressed(key);

    protected override bool Continues(PlayerInput input) => input.IsHeld(key);
}
