/*
 * Checks how a UIManager makes, preloads, opens and closes screens inside a headless host, and
 * which screen gets the back key. The constructor gives the manager a loader that counts its calls
 * and returns templates for two kinds of screen, and these screens count the back keys they
 * receive. xunit builds a new instance for each test, so host, manager and counts start fresh, and
 * Dispose ends the host.
 */
using PilferLane.Engine.Input;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Core;

/// <summary>Making, opening and closing screens, and the back key.</summary>
public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists by the time the
    /// scene object is made.
    /// </summary>
    private readonly HeadlessHost game = new();
    private readonly UIManager screens;
    private int loads;

    public UIManagerTests() => screens = new SceneObject("Screens").Add(new UIManager
    {
        loadTemplates = () =>
        {
            loads++;
            // Two templates fit Menu, so their order decides which is used; the first is inactive,
            // which lets a test get a menu that is not open yet.
            return
            [
                new Template<Menu>("First", root => root.Add(new Menu()), active: false),
                new Template<Menu>("Second", root => root.Add(new Menu())),
                new Template<Notice>("Notice", root => root.Add(new Notice { IsDestroyOnClose = true })),
            ];
        },
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_screen_is_made_once_from_the_first_template_that_fits()
    {
        Assert.False(screens.IsOpened<Menu>() || screens.IsLoaded<Menu>());

        var menu = screens.GetUI<Menu>();
        Assert.Equal(("First", false), (menu.Object.Name, screens.IsOpened<Menu>()));
        Assert.Same(menu, screens.OpenUI<Menu>());
        Assert.True(screens.IsOpened<Menu>());

        // UICanvas is a base of all three templates' screens, so here too the first fit wins.
        Assert.Equal("First", screens.GetUI<UICanvas>().Object.Name);
        Assert.Throws<KeyNotFoundException>(screens.GetUI<Missing>);
        // One load serves all the calls above, even the lookup that threw.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_screen_that_is_destroyed_on_close_is_made_anew_even_in_the_same_frame()
    {
        var first = screens.OpenUI<Notice>();
        screens.OpenUI<Menu>();

        screens.CloseAll();
        Assert.False(screens.IsLoaded<Notice>() || screens.IsOpened<Menu>());
        Assert.NotSame(first, screens.OpenUI<Notice>());
        game.RunFrame();
        Assert.True(screens.IsOpened<Notice>());
    }

    [Fact]
    public void A_delayed_close_counts_game_time()
    {
        screens.OpenUI<Menu>();
        screens.CloseUI<Menu>(2);
        // Three seconds pass while game time stands still, longer than the delay of two, and must
        // not count. After that 1.9 seconds leave the menu open and 2.1 have closed it.
        GameTime.Stop(this);
        game.RunSeconds(3);
        GameTime.Resume(this);

        game.RunSeconds(1.9);
        Assert.True(screens.IsOpened<Menu>());
        game.RunSeconds(0.2);
        Assert.False(screens.IsOpened<Menu>());
    }

    [Fact]
    public void The_back_key_goes_to_the_screen_set_up_last_in_every_frame_that_it_is_held()
    {
        var menu = screens.OpenUI<Menu>();
        // Preloading is enough to put the notice above the menu for the back key, and opening the
        // menu again does not change that.
        var notice = screens.PreloadUI<Notice>();
        screens.OpenUI<Menu>();

        game.KeyDown(Keys.Escape);
        game.RunFrames(2);
        notice.CloseDirectly();
        game.RunFrame();
        menu.CloseDirectly();
        game.RunFrame();

        // Four frames run with the key held, and four calls are counted. Only two frames precede
        // the notice's close, yet it has three calls, so a closed screen still gets the key in the
        // next frame.
        Assert.Equal((3, 1), (notice.Backs, menu.Backs));
        Assert.Null(screens.BackTopUI);
    }

    private abstract class CountingScreen : UICanvas
    {
        public int Backs { get; private set; }

        public override void BackKey() => Backs++;
    }

    private sealed class Menu : CountingScreen;

    private sealed class Notice : CountingScreen;

    private sealed class Missing : UICanvas;
}
