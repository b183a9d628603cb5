using PilferLane.Engine.Scenes;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Support;

/// <summary>The steps that every test of a menu screen takes.</summary>
internal static class MenuActions
{
    public const double OpeningSeconds = 0.4;

    private const float BannerHeight = 44;

    public static readonly GameOptions WithAds = GameOptions.Alone with { ThroughLoadingScene = true, Ads = true };

    /// <summary>Clicks a button of the HUD and waits for its screen to arrive.</summary>
    public static T Open<T>(this HeadlessGame game, ButtonWidget button)
        where T : UICanvas
    {
        game.Click(button);
        game.RunSeconds(OpeningSeconds);
        Assert.True(UIManager.Ins.IsOpened<T>());
        return UIManager.Ins.GetUI<T>();
    }

    /// <summary>The part of the window that a banner leaves free, in pixels.</summary>
    public static Bounds RoomAboveBanner(this HeadlessHost game) =>
        new(new Vector2(0, BannerHeight * game.Host.UI.PixelsPerUnit), game.Host.ScreenSize);

    /// <summary>The rows or cells that a screen shows, in their order.</summary>
    public static List<T> Shown<T>(this UICanvas screen)
        where T : SceneComponent => screen.Object.GetAllInChildren<T>();

    /// <summary>Turns the wheel until a widget is in the middle of its list, or the list is at its end.</summary>
    public static void ScrollDownTo(this HeadlessGame game, SceneComponent widget)
    {
        var list = widget.Object.GetInParents<ScrollArea>()!;
        for (int turns = 0; turns < 50 && game.BoundsOf(widget).Center.Y < game.BoundsOf(list).Center.Y; turns++)
        {
            game.TurnWheel(list, -1);
            game.RunSeconds(0.5);
            if (list.Offset == list.Range)
                return;
        }
    }
}
