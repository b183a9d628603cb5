/*
 * Makes aimless input for the monkey, drawing each choice from the random source it is given, so
 * an added or reordered draw changes what a seed replays. MonkeyPlayer calls in with nothing open
 * for a stray act, or with a screen or ad open for a step on it. Both ways lean on one search for
 * a reachable button. Some acts run no frame themselves and count on the frame that MonkeyPlayer
 * runs after each move.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Harness.Monkey;

/// <summary>
/// What the monkey's hands do with no aim in the town: buttons, stray fingers, keys and the window itself.
/// </summary>
internal sealed class Fidgets(HeadlessGame game, Random random)
{
    private const int SecondFinger = 7;

    private static readonly Vector2[] WindowSizes = [new(1280, 720), new(1920, 1080), new(800, 600), new(2560, 1080)];

    private PlayerInput Input => game.Host.Input;

    public void DoSomething()
    {
        Action[] fidgets =
        [
            PressAButton,
            PressTwoButtonsAtOnce,
            DragAnywhere,
            DragAnywhere,
            MashKeys,
            MashKeys,
            () => Input.TurnWheel(AnyPoint(), random.Next(-5, 6)),
            () => game.RunFrame(seconds: random.NextDouble() * 3 * GameTime.LongestFrame),
            () => game.Host.ScreenSize = random.Pick(WindowSizes),
            LeaveTheWindow,
        ];
        // Each entry is equally likely, so one listed twice comes up in 2 of 10 draws.
        random.Pick(fidgets)!();
    }

    /// <summary>One step on whichever screen or ad is open; sooner or later it is closed.</summary>
    public void UseTheScreen()
    {
        // Without a rewarded ad, 20% of steps close everything, 16% fidget (0.8 × 0.2) and 64%
        // press a button.
        if (game.Services?.Stage.FullScreen is { IsShown: true, Kind: FullScreenKind.Rewarded } && random.Chance(0.5))
            game.RunSeconds(FullScreenView.RewardSeconds);
        else if (random.Chance(0.2))
            game.CloseScreens();
        else if (random.Chance(0.2))
            DoSomething();
        else
            PressAButton();
    }

    public void PressAButton()
    {
        if (AnyButton() is { } button)
            game.Click(button);
        game.RunSeconds(random.NextDouble() / 2);
    }

    private void PressTwoButtonsAtOnce()
    {
        if ((AnyButton(), AnyButton()) is not ({ } first, { } second))
            return;

        // This press runs no frame, so both fingers land in the frame that the next call runs; the
        // releases pair up likewise.
        Input.Press(game.BoundsOf(first).Center, SecondFinger);
        game.Press(second);
        Input.Release(SecondFinger);
        game.Release();
    }

    private void DragAnywhere()
    {
        game.Press(AnyPoint());
        for (int moves = random.Next(4); moves > 0; moves--)
            game.MoveTo(AnyPoint());
        game.Release();
    }

    private void MashKeys()
    {
        var keys = Enum.GetValues<Keys>().Where(_ => random.Chance(0.3)).Aggregate(Keys.None, (all, key) => all | key);
        game.HoldKey(keys, random.NextDouble());
    }

    private void LeaveTheWindow()
    {
        Input.LoseFocus();
        game.Host.IsInBackground = random.Chance(0.5);
        game.RunSeconds(random.NextDouble());
        // Without this reset the game would stay in the background for the moves that follow.
        game.Host.IsInBackground = false;
    }

    /// <summary>One that a finger can get at, lit or not.</summary>
    private ButtonWidget? AnyButton()
    {
        var screens = UIManager.Ins.CanvasParentTF!.Object.GetAllInChildren<ButtonWidget>();
        ButtonWidget[] buttons = [.. screens, .. game.Services?.Stage.Object.GetAllInChildren<ButtonWidget>() ?? []];
        // Shuffling first makes the first reachable button a random one, and hit tests stop there;
        // null means none can be reached.
        random.Shuffle(buttons);
        return buttons.FirstOrDefault(game.CanReach);
    }

    private Vector2 AnyPoint() => game.Host.ScreenSize * new Vector2(random.NextSingle(), random.NextSingle());
}
