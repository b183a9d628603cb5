using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Screens;

namespace PilferLane.Harness;

/// <summary>The screens and full-screen ads that lie over the town, and the way out of them.</summary>
public static class OpenScreens
{
    private const double SecondsToClose = 10;

    /// <summary>The screen of a type if it is open; unlike the manager's own look-up, this makes none.</summary>
    public static T? Find<T>()
        where T : UICanvas => UIManager.Ins.IsOpened<T>() ? UIManager.Ins.GetUI<T>() : null;

    /// <summary>The button that closes each of them, whether or not a finger can get at it.</summary>
    public static IEnumerable<ButtonWidget> CloseButtons(this HeadlessGame game)
    {
        var stage = game.Services?.Stage;
        ButtonWidget?[] buttons =
        [
            stage?.ConsentForm.RefuseButton,
            stage?.FullScreen.CloseButton,

            // An unfolded banner lies over the screens, and may hide their buttons until it is folded again.
            stage?.CollapsibleBanner is { IsExpanded: true } banner ? banner.ToggleButton : null,
            Find<UIShowAds>()?.noButton,
            Find<UIBag>()?.closeBtn,
            Find<UICoin>()?.closeBtn,
            Find<UIIndex>()?.closeBtn,
            Find<UIItemStore>()?.closeBtn,
            Find<UIRebirth>()?.closeBtn,
            Find<UISetting>()?.closeBtn,
            Find<UIShop>()?.closeBtn,
        ];
        return buttons.OfType<ButtonWidget>().Where(button => button.Object.IsActive);
    }

    /// <summary>Clicks them away, topmost first.</summary>
    /// <exception cref="TimeoutException">One of them would not go.</exception>
    public static void CloseScreens(this HeadlessGame game)
    {
        double deadline = game.Clock.Seconds + SecondsToClose;
        while (game.CloseButtons().FirstOrDefault() is { } any)
        {
            if (game.Clock.Seconds > deadline)
                throw new TimeoutException($"{any.Object.GetInParents<UICanvas>() ?? (object)any} will not close.");

            if (game.CloseButtons().FirstOrDefault(game.CanReach) is { } button)
                game.Click(button);
            game.RunSeconds(0.1);
        }
    }
}
