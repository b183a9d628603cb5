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

    [Fact]
    public void Walkers_that_set_off_walk_the_lane_and_go_back_to_their_pools_make_no_garbage()
    {
        using var game = new HeadlessGame(GameOptions.Alone);
        var spawner = game.Spawner;
        game.RunUntil(() => game.Manager.AreBasesStocked);
        float walkSeconds = spawner.spawnPoint.DistanceTo(spawner.destinationPoint) / game.Content.Toys.Lane.WalkSpeed;

        // Long enough for the first walkers to have come home to their pools, more than once.
        game.RunSeconds(4 * walkSeconds);
        Assert.Equal(0, Garbage.BytesOf(() => game.RunSeconds(2 * walkSeconds)));
        Assert.NotEmpty(spawner.Walkers);
    }
}
