using PilferLane.Engine.UI;

namespace PilferLane.Engine.Input;

/// <summary>
/// Where the window (or a test) reports what the player does, and where the game reads buttons and axes. Reports wait
/// for the next frame's input step. Positions are in pixels from the window's bottom left corner.
/// </summary>
public sealed class PlayerInput(UserInterface ui, PointerRouter pointers)
{
    /// <summary>The id of the mouse's pointer. Further fingers take any other id above it.</summary>
    public const int Mouse = 0;

    public const string RunButton = "Fire3";
    public const string WheelAxis = "Mouse ScrollWheel";

    private const float AxisPerNotch = 0.5f;

    private readonly Queue<Report> reports = new();

    /// <summary>How often each key, by its bit, has gone down.</summary>
    private readonly int[] strokes = new int[32];
    private Keys down;
    private Keys pressed;
    private float wheel;

    private enum Happening { Press, Move, Release, Wheel, KeyDown, KeyUp, MouseLeft, FocusLost }

    public bool IsBackHeld => IsHeld(Keys.Escape);

    /// <summary>Whether any of the keys is down. A tap shorter than a frame counts as down for one frame.</summary>
    public bool IsHeld(Keys keys) => ((down | pressed) & keys) != 0 && !ui.IsInputBlocked;

    /// <summary>Whether any of the keys went down in this frame.</summary>
    public bool WasPressed(Keys keys) => (pressed & keys) != 0 && !ui.IsInputBlocked;

    /// <summary>Counts the times that one key has gone down, so that a press can tell one stroke from the next.</summary>
    public int StrokeOf(Keys key) => strokes[BitOperations.TrailingZeroCount((uint)key)];

    public bool IsButtonHeld(string name) =>
        name == RunButton ? IsHeld(Keys.Shift) : throw new ArgumentException($"No button is named {name}.");

    /// <summary>The axis's value in this frame. The wheel reads 0 when a widget has used its turn.</summary>
    public float Axis(string name) =>
        name == WheelAxis ? wheel * AxisPerNotch : throw new ArgumentException($"No axis is named {name}.");

    public void Press(Vector2 position, int pointer = Mouse) =>
        reports.Enqueue(new(Happening.Press, position, pointer));

    public void Move(Vector2 position, int pointer = Mouse) => reports.Enqueue(new(Happening.Move, position, pointer));

    public void Release(int pointer = Mouse) => reports.Enqueue(new(Happening.Release, Pointer: pointer));

    /// <summary>Turns the wheel at a position; positive notches are away from the player.</summary>
    public void TurnWheel(Vector2 position, float notches) =>
        reports.Enqueue(new(Happening.Wheel, position, Notches: notches));

    public void KeyDown(Keys keys) => reports.Enqueue(new(Happening.KeyDown, Keys: keys));

    public void KeyUp(Keys keys) => reports.Enqueue(new(Happening.KeyUp, Keys: keys));

    public void MouseLeftWindow() => reports.Enqueue(new(Happening.MouseLeft));

    /// <summary>Lets go of every key and pointer, whose own releases will go to another window.</summary>
    public void LoseFocus() => reports.Enqueue(new(Happening.FocusLost));

    internal void Step()
    {
        pressed = Keys.None;
        wheel = 0;
        pointers.CancelLostPresses();
        while (reports.TryDequeue(out var report))
            Apply(report);
        pointers.FollowKeys(this);
        pointers.UpdateHover();
    }

    private void Apply(in Report report)
    {
        switch (report.What)
        {
            case Happening.Press:
                pointers.Press(report.Pointer, report.Position);
                break;
            case Happening.Move:
                pointers.Move(report.Pointer, report.Position);
                break;
            case Happening.Release:
                pointers.Release(report.Pointer);
                break;
            case Happening.Wheel:
                if (!pointers.OfferWheel(report.Position, report.Notches))
                    wheel += report.Notches;
                break;
            case Happening.KeyDown:
                for (uint going = (uint)(report.Keys & ~down); going != 0; going &= going - 1)
                    strokes[BitOperations.TrailingZeroCount(going)]++;
                pressed |= report.Keys & ~down;
                down |= report.Keys;
                break;
            case Happening.KeyUp:
                down &= ~report.Keys;
                break;
            case Happening.MouseLeft:
                pointers.ForgetMouse();
                break;
            case Happening.FocusLost:
                down = pressed = Keys.None;
                pointers.CancelAll();
                break;
        }
    }

    private readonly record struct Report(
        Happening What, Vector2 Position = default, int Pointer = 0, Keys Keys = Keys.None, float Notches = 0);
}
