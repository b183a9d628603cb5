/*
 * Checks when the banners and the rectangle appear, give way, retry and stay clear of the screens.
 * Each test starts an AdRig, delays or fails chosen service calls, and then reads the views on its
 * Stage. Faults are set before the game runs, because loading begins early and a later fault would
 * miss the first attempts. Screens are opened through UIManager.Ins, which needs a running rig.
 */
using PilferLane.Engine.UI;
using PilferLane.Game.Core;
using PilferLane.Game.Screens;
using PilferLane.Harness;
using PilferLane.Services.Offline;

namespace PilferLane.Game.Tests.Ads;

/// <summary>The banners and the medium rectangle.</summary>
public sealed class InlineAdTests
{
    [Fact]
    public void The_collapsible_banner_gives_way_to_the_plain_one_once_it_has_been_collapsed()
    {
        using var game = new AdRig().Play();
        var banner = game.Stage.CollapsibleBanner;

        game.Click(banner.ToggleButton);
        Assert.True(banner.IsExpanded);
        // The second click collapses the banner again. The swap is checked after a restore, which
        // also brings up an app-open ad that has to be closed first.
        game.Click(banner.ToggleButton);
        game.MinimiseAndRestore();
        game.CloseAd();

        Assert.False(banner.IsShown);
        Assert.True(game.Stage.Banner.IsShown);
    }

    [Fact]
    public void After_ten_retries_the_collapsible_banner_rests_until_it_is_asked_for()
    {
        using var game = new AdRig();
        // Far more failures than the test uses up, so every load in it fails.
        game.Faults.FailNext(ServiceCall.CollapsibleBannerLoad, times: 100);
        game.RunSeconds(3);
        // The first load and its ten retries make 11. All fit into 3 seconds, and the count stays
        // there until someone asks again.
        Assert.Equal(11, game.Logged("Loading banner ad."));

        // Asking once starts a twelfth load and shows nothing yet; asking again brings the plain
        // banner instead.
        game.Manager.ShowBannerAd();
        Assert.Equal(12, game.Logged("Loading banner ad."));
        Assert.False(game.ShowsBanner);

        game.Manager.ShowBannerAd();
        Assert.True(game.Stage.Banner.IsShown);
    }

    /// <summary>
    /// Two ways to be late: the service starts after 9 seconds and the load works, or the load is
    /// slow and its first attempt fails. Both end within the 15 seconds run after Play.
    /// </summary>
    [Theory]
    [InlineData(ServiceCall.MediationStart, 0)]
    [InlineData(ServiceCall.RectangleLoad, 1)]
    public void A_rectangle_that_comes_late_stays_out_of_play_until_a_screen_wants_it(ServiceCall late, int failures)
    {
        using var game = new AdRig();
        game.Faults.Delay(late, 9);
        game.Faults.FailNext(ServiceCall.RectangleLoad, failures);
        game.Play().RunSeconds(15);
        Assert.False(game.Stage.Rectangle.IsShown);

        UIManager.Ins.OpenUI<UICoin>();
        Assert.True(game.Stage.Rectangle.IsShown);
    }

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_rectangle_made_while_a_screen_is_open_stands_beside_the_panels(int width, int height)
    {
        using var game = new AdRig();
        game.Host.ScreenSize = new Vector2(width, height);
        // Holds the rectangle back for 10 seconds, so that the screens below are open before it is
        // made and it has to find its place among them.
        game.Faults.Delay(ServiceCall.MediationStart, 10);
        game.Play();

        ScreenRect[] panels =
        [
            UIManager.Ins.OpenUI<UIBag>().content,
            UIManager.Ins.OpenUI<UICoin>().content,
            UIManager.Ins.OpenUI<UIShowAds>().content,
        ];
        game.RunUntil(() => game.Stage.Rectangle.IsShown);

        var ad = game.BoundsOf(game.Stage.Rectangle);
        // Places are in interface units scaled to pixels, with half a pixel of tolerance. In a
        // window 450 high, the centre lies at 225 plus 20 scaled units.
        Assert.Equal(40 * game.Host.UI.PixelsPerUnit, ad.Min.X, 0.5f);
        Assert.Equal(height / 2f + 20 * game.Host.UI.PixelsPerUnit, ad.Center.Y, 0.5f);
        Assert.All(panels, panel => Assert.False(game.BoundsOf(panel).Overlaps(ad)));
    }

    [Fact]
    public void No_screen_leaves_the_rectangle_behind_when_it_is_closed_without_its_button()
    {
        using var game = new AdRig().Play();
        Func<UICanvas>[] openings =
            [UIManager.Ins.OpenUI<UIBag>, UIManager.Ins.OpenUI<UICoin>, UIManager.Ins.OpenUI<UIShowAds>];

        Assert.All(openings, open =>
        {
            var screen = open();
            Assert.True(game.Stage.Rectangle.IsShown);
            // Closes the screen without its close button, so hiding the rectangle must not depend
            // on that button's handler.
            screen.CloseDirectly();
            Assert.False(game.Stage.Rectangle.IsShown);
        });
    }

    /// <summary>
    /// One first attempt and three more make four. Three failures leave the fourth to succeed,
    /// while four failures use them all up.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_rectangle_is_made_again_three_times_at_most(int failures, bool appears)
    {
        using var game = new AdRig();
        game.Faults.FailNext(ServiceCall.RectangleLoad, failures);
        game.RunSeconds(2);

        Assert.Equal(appears, game.Stage.Rectangle.IsShown);
    }
}
