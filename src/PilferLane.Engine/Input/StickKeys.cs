/*
 * Turns the held direction keys into a pull of fixed length, with one and the same key test for
 * beginning and continuing.
 */
namespace PilferLane.Engine.Input;

/// <summary>Drags its widget by <paramref name="reach"/> units in the direction of the WASD or arrow keys.</summary>
public sealed class StickKeys(float reach) : KeyFinger
{
    private const Keys Up = Keys.W | Keys.Up;
    private const Keys Down = Keys.S | Keys.Down;
    private const Keys Left = Keys.A | Keys.Left;
    private const Keys Right = Keys.D | Keys.Right;

    protected override bool Begins(PlayerInput input) => Continues(input);

    protected override bool Continues(PlayerInput input) => input.IsHeld(Up | Down | Left | Right);

    protected override Vector2 Pull(PlayerInput input)
    {
        var direction = new Vector2(Push(input, Right) - Push(input, Left), Push(input, Up) - Push(input, Down));
        // Opposite keys cancel out, and normalizing that zero would give NaN. Normalizing keeps
        // diagonals from pulling farther: up with right gives about (0.71, 0.71) times reach.
        return direction == Vector2.Zero ? direction : Vector2.Normalize(direction) * reach;
    }

    private static float Push(PlayerInput input, Keys keys) => input.IsHeld(keys) ? 1 : 0;
}
