/*
 * Turns the state raylib reports into changes for PlayerInput: each Poll compares the keys and
 * left button down now with those remembered from the previous Poll and passes on the differences.
 * Focus is handled first, then keys, then the mouse, where BriefClicks can add taps that raylib's
 * button state missed.
 */
using PilferLane.Engine.Input;
using Raylib_cs;

namespace PilferLane.Desktop.Devices;

/// <summary>Reports the window's keyboard and mouse to the game, once a frame.</summary>
internal sealed class DeviceInput : IDisposable
{
    private static readonly (KeyboardKey Device, Keys Key)[] KeyMap =
    [
        (KeyboardKey.W, Keys.W), (KeyboardKey.A, Keys.A), (KeyboardKey.S, Keys.S), (KeyboardKey.D, Keys.D),
        (KeyboardKey.Up, Keys.Up), (KeyboardKey.Left, Keys.Left),
        (KeyboardKey.Down, Keys.Down), (KeyboardKey.Right, Keys.Right),
        (KeyboardKey.Space, Keys.Space), (KeyboardKey.E, Keys.E), (KeyboardKey.F, Keys.F),
        (KeyboardKey.LeftShift, Keys.Shift), (KeyboardKey.RightShift, Keys.Shift), (KeyboardKey.Escape, Keys.Escape),
    ];

    private readonly BriefClicks? briefClicks = BriefClicks.TryWatch();
    private Keys keysDown;
    private bool mouseDown;
    private bool hadFocus;

    public void Poll(PlayerInput input)
    {
        var hasFocus = Raylib.IsWindowFocused();
        if (hadFocus && !hasFocus)
        {
            input.LoseFocus();
            // Once forgotten, these keys cause no KeyUp in PollKeys below.
            keysDown = Keys.None;
        }

        hadFocus = hasFocus;
        PollKeys(input);
        PollMouse(input);
    }

    public void Dispose() => briefClicks?.Dispose();

    /// <summary>
    /// Both shifts share one flag, so releasing one while the other is held reports nothing. A
    /// stroke found only in the queue counts as down this frame and goes up in the next.
    /// </summary>
    private void PollKeys(PlayerInput input)
    {
        var down = Keys.None;
        foreach (var (device, key) in KeyMap)
            down |= Raylib.IsKeyDown(device) ? key : Keys.None;

        // The queue also holds strokes that began and ended between two frames.
        for (int struck = Raylib.GetKeyPressed(); struck != 0; struck = Raylib.GetKeyPressed())
        {
            foreach (var (device, key) in KeyMap)
                down |= (int)device == struck ? key : Keys.None;
        }

        input.KeyUp(keysDown & ~down);
        input.KeyDown(down & ~keysDown);
        keysDown = down;
    }

    private void PollMouse(PlayerInput input)
    {
        // Measures y up from the bottom, at pixel centres: the top row of a window 720 high gives
        // 719.5.
        var position = new Vector2(Raylib.GetMouseX() + 0.5f, Raylib.GetScreenHeight() - Raylib.GetMouseY() - 0.5f);
        var inWindow = Raylib.IsCursorOnScreen();
        // Take hears presses anywhere on the screen, hence the test of inWindow.
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left) || (briefClicks?.Take() == true && inWindow);
        // Drops presses the window has seen itself, which Take would otherwise report as a second
        // click after the release.
        if (Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right))
            briefClicks?.Discard();

        // While mouseDown still holds from the previous frame, a drag is followed beyond the
        // window's edge.
        if (inWindow || mouseDown)
            input.Move(position);
        else
            input.MouseLeftWindow();

        if (down && !mouseDown)
            input.Press(position);
        else if (mouseDown && !down)
            input.Release();
        mouseDown = down;

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            input.TurnWheel(position, notches);
    }
}
