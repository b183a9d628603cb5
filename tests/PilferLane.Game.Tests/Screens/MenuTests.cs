/*
 * Opens the menu screens from their HUD buttons, from code or by walking onto a pad, and checks
 * their layout, how they stop and resume game time, and how they stack. Tests build their own
 * game, since the window size and the presence of ads differ between them. The two layout tests
 * each have a local Visit that opens a screen, checks it and closes it again, so the next button
 * can be reached.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Screens;

/// <summary>What the six menu screens have in common.</summary>
public sealed class MenuTests
{
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Each_button_opens_its_screen_within_the_window_and_clear_of_the_ads(float width, float height)
    {
        var size = new Vector2(width, height);
        // The size is set while the host is being prepared, so the game starts at it rather than
        // being resized later.
        using var game = new HeadlessGame(MenuActions.WithAds with { Prepare = host => host.ScreenSize = size });
        var (hud, stage) = (game.Hud, game.Services!.Stage);
        game.RunSeconds(1);

        Visit<UIItemStore>(hud.itemStoreBtn, screen => screen.closeBtn);
        Visit<UIRebirth>(hud.rebirthBtn, screen => screen.closeBtn);
        Visit<UIIndex>(hud.indexBtn, screen => screen.closeBtn);
        Visit<UIShop>(hud.shopBtn, screen => screen.closeBtn);
        Visit<UISetting>(hud.settingBtn, screen => screen.closeBtn);
        Visit<UIBag>(hud.bagBtn, screen => screen.closeBtn);

        void Visit<T>(ButtonWidget button, Func<T, ButtonWidget> closeButton)
            where T : PopInScreen
        {
            var screen = game.Open<T>(button);
            var panel = game.BoundsOf(screen.content);
            Assert.Equal(panel, panel.Intersect(game.RoomAboveBanner()));
            // The rectangle ad goes with the bag alone, and there it must not cover the panel.
            Assert.Equal(screen is UIBag, stage.Rectangle.IsShown);
            Assert.False(screen is UIBag && panel.Overlaps(game.BoundsOf(stage.Rectangle)));

            // Only the skin shop lets play go on, with the figure in view.
            bool playGoesOn = screen is UIShop;
            Assert.Equal(playGoesOn, !GameTime.IsStopped);
            // A screen that stops play also covers the HUD, so the store button behind it cannot
            // be reached.
            Assert.Equal(playGoesOn, game.CanReach(hud.itemStoreBtn));
            // The middle of the window has to stay free in the skin shop and is covered by the
            // other panels.
            Assert.Equal(playGoesOn, !panel.Contains(size / 2));

            game.Click(closeButton(screen));
            Assert.False(screen.Object.IsActive);
            Assert.False(GameTime.IsStopped);
            Assert.False(stage.Rectangle.IsShown);
        }
    }

    [Fact]
    public void A_screen_opened_over_another_arrives_and_play_resumes_only_when_both_are_closed()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        // Half of what the first rebirth costs, which is why the bar below reads 0.5.
        game.Data.SetCurrentMoney(game.Content.RebirthLevels[1].requiredCash / 2);
        var store = game.Open<UIItemStore>(game.Hud.itemStoreBtn);

        // Opened from code, because the store covers the HUD's own button.
        var rebirth = UIManager.Ins.OpenUI<UIRebirth>();
        // Game time is already stopped by the store, so the opening must run without it.
        game.RunSeconds(MenuActions.OpeningSeconds);
        Assert.Equal(0.5f, rebirth.fillBar.FillAmount, 0.001f);
        game.Click(rebirth.closeBtn);
        Assert.False(rebirth.Object.IsActive);

        var standing = game.Player.Transform.Position;
        game.HoldKey(Keys.Space, 0.3);
        // The store is still open beneath, so closing the upper screen must not set time going;
        // the jump key has no effect either.
        Assert.True(GameTime.IsStopped);
        Assert.Equal(standing, game.Player.Transform.Position);

        game.Click(store.closeBtn);
        Assert.False(GameTime.IsStopped);
    }

    [Theory]
    [InlineData(TriggerOpenShop.SHOP_TYPE.ItemStore, typeof(UIItemStore))]
    [InlineData(TriggerOpenShop.SHOP_TYPE.ItemCoin, typeof(UICoin))]
    public void A_pad_opens_its_screen_once_for_each_visit(TriggerOpenShop.SHOP_TYPE type, Type screenType)
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        var pads = game.Host.Scenes.ActiveRoot.GetAllInChildren<TriggerOpenShop>();
        var pad = pads.Single(pad => pad.shopType == type).Transform;

        for (int visit = 0; visit < 2; visit++)
        {
            // Walks until something other than the HUD is on top, which is the pad's screen
            // opening.
            Assert.True(game.TryWalkTo(() => pad.Position, () => UIManager.Ins.BackTopUI != game.Hud));
            Assert.IsType(screenType, UIManager.Ins.BackTopUI);
            UIManager.Ins.BackTopUI!.CloseDirectly();

            // Staying on the pad after the screen is closed must not open it again.
            game.WalkTo(pad.Position);
            game.RunSeconds(1);
            Assert.Same(game.Hud, UIManager.Ins.BackTopUI);
            // Steps off the pad, so that the next round counts as a new visit.
            game.WalkTo(pad.Position with { Z = 0 });
        }
    }

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_text_of_every_screen_fits_its_place_with_the_longest_names_and_sums(float width, float height)
    {
        var size = new Vector2(width, height);
        using var game = new HeadlessGame(MenuActions.WithAds with { Prepare = host => host.ScreenSize = size });
        var (hud, content) = (game.Hud, game.Content);
        // Locked toys have blank names, which the check skips; unlocking them all brings the long
        // names into the index.
        foreach (var toy in content.Characters.Values)
            game.Data.SetCharacterUnlocked(toy);
        game.Data.SetCurrentMoney(987_654_321_000f);
        game.RunSeconds(1);
        // Faults are gathered instead of failing at the first, so one run lists every text that
        // does not fit.
        List<string> faults = [];

        Visit<UIItemStore>(hud.itemStoreBtn, screen => screen.closeBtn);
        Visit<UIShop>(hud.shopBtn, screen => screen.closeBtn);
        Visit<UISetting>(hud.settingBtn, screen => screen.closeBtn);
        Visit<UIBag>(hud.bagBtn, screen => screen.closeBtn);
        Visit<UIIndex>(hud.indexBtn, screen => screen.closeBtn, index =>
        {
            // The first tab is skipped because Visit has checked it on opening.
            foreach (var tab in index.toggleButtons.Skip(1))
            {
                game.Click(tab.button);
                CheckTexts(index);
            }
        });
        // Stops before the last level: the screen measures money against the level after the
        // current one, and the last has none.
        for (int level = 0; level < content.RebirthLevels.Count - 1; level++)
        {
            game.Data.SetCurrentRebirth(level);
            Visit<UIRebirth>(hud.rebirthBtn, screen => screen.closeBtn);
        }

        Assert.Empty(faults);

        void Visit<T>(ButtonWidget button, Func<T, ButtonWidget> closeButton, Action<T>? more = null)
            where T : PopInScreen
        {
            var screen = game.Open<T>(button);
            CheckTexts(screen);
            more?.Invoke(screen);
            game.Click(closeButton(screen));
        }

        // A text shrinks to fit, down to a limit; past that it would spill out of its place.
        void CheckTexts(PopInScreen screen)
        {
            var panel = game.BoundsOf(screen.content);
            // Hidden and empty texts take up no visible room and are passed over.
            foreach (var text in screen.Shown<TextWidget>().Where(text => text.Object.IsActive && text.Text != ""))
            {
                var (extent, room) = (text.Extent, text.Rect.Frame.Size);
                var where = game.BoundsOf(text);
                // A text inside a scrolling list is held against the list, any other against the
                // panel.
                var within = text.Object.GetInParents<ScrollArea>() is { } list ? game.BoundsOf(list) : panel;
                // Half a unit of slack allows for rounding in the measured sizes.
                if (extent.X > room.X + 0.5f || extent.Y > room.Y + 0.5f)
                    faults.Add($"{screen.GetType().Name}: '{text.Text}' needs {extent} in {room}");
                // Only the sides are compared, since rows of a list may rightly lie above or below
                // the part in view.
                if (where.Min.X < within.Min.X - 0.5f || where.Max.X > within.Max.X + 0.5f)
                    faults.Add($"{screen.GetType().Name}: '{text.Text}' reaches out of its panel");
            }
        }
    }
}
