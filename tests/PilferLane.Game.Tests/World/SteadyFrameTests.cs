using PilferLane.Engine.Rendering.Drawing;
using PilferLane.Game.Tests.Support;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>What the frames of a town at rest allocate, with what the window collects to draw them.</summary>
public sealed class SteadyFrameTests
{
    private const int Frames = 180;

    [Fact]
    public void Earning_slots_a_lock_countdown_and_the_hud_make_no_garbage()
    {
        using var game = QuietTown.Start(GameOptions.Alone with { ThroughLoadingScene = true, Ads = true });
        game.Stock(game.PlayerBase, "nibbet");
        game.PlayerBase.StartLockFloor(1);
        var view = new WorldDrawList();

        Assert.Equal(0, Garbage.BytesOf(() =>
        {
            for (int i = 0; i < Frames; i++)
            {
                game.RunFrame();
                view.Collect(game.Host.MainCamera!);
                game.Host.UI.BuildDrawList();
            }
        }));
    }
}
