using PilferLane.Engine.Input;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;

namespace PilferLane.Harness;

/// <summary>
/// What a player's hands do, through the real input routing. Each action runs the frames that it takes.
/// </summary>
public static class PlayerActions
{
    private const int DragFrames = 6;

    /// <summary>Where a widget is in the window, in pixels.</summary>
    public static Bounds BoundsOf(this HeadlessHost game, SceneComponent widget)
    {
        game.Host.UI.Arrange();
        return widget.Object.GetInParents<ScreenRect>()!.Frame.ScreenBounds;
    }

    /// <summary>Whether a press on the middle of the widget would reach it.</summary>
    public static bool CanReach(this HeadlessHost game, SceneComponent widget) =>
        game.Host.UI.TopmostAt(game.BoundsOf(widget).Center)?.IsWithin(widget.Object) == true;

    public static void Press(this HeadlessHost game, Vector2 point, int pointer = PlayerInput.Mouse)
    {
        game.Host.Input.Press(point, pointer);
        game.RunFrame();
    }

    /// <summary>Presses the middle of a widget; whatever covers it there takes the press instead.</summary>
    public static void Press(this HeadlessHost game, SceneComponent widget, int pointer = PlayerInput.Mouse) =>
        game.Press(game.BoundsOf(widget).Center, pointer);

    public static void MoveTo(this HeadlessHost game, Vector2 point, int pointer = PlayerInput.Mouse)
    {
        game.Host.Input.Move(point, pointer);
        game.RunFrame();
    }

    public static void Release(this HeadlessHost game, int pointer = PlayerInput.Mouse)
    {
        game.Host.Input.Release(pointer);
        game.RunFrame();
    }

    public static void Click(this HeadlessHost game, SceneComponent widget) => game.Hold(widget, 0);

    public static void Hold(this HeadlessHost game, SceneComponent widget, double seconds)
    {
        game.Press(widget);
        game.RunSeconds(seconds);
        game.Release();
    }

    /// <summary>Presses the middle of a widget, drags by some pixels over a few frames, and lets go.</summary>
    public static void Drag(this HeadlessHost game, SceneComponent widget, Vector2 by)
    {
        var from = game.BoundsOf(widget).Center;
        game.Press(from);
        for (int frame = 1; frame <= DragFrames; frame++)
            game.MoveTo(from + by * frame / DragFrames);
        game.Release();
    }

    public static void TurnWheel(this HeadlessHost game, SceneComponent over, float notches)
    {
        game.Host.Input.TurnWheel(game.BoundsOf(over).Center, notches);
        game.RunFrame();
    }

    public static void KeyDown(this HeadlessHost game, Keys keys)
    {
        game.Host.Input.KeyDown(keys);
        game.RunFrame();
    }

    public static void KeyUp(this HeadlessHost game, Keys keys)
    {
        game.Host.Input.KeyUp(keys);
        game.RunFrame();
    }

    public static void HoldKey(this HeadlessHost game, Keys keys, double seconds = 0)
    {
        game.KeyDown(keys);
        game.RunSeconds(seconds);
        game.KeyUp(keys);
    }
}
