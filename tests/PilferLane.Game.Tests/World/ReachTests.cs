using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.World;

/// <summary>Which toys a player meets: each that walks past on the lane, and one at a time in a row of slots.</summary>
public sealed class ReachTests
{
    /// <summary>The middle of the chalk line along either side of the lane, from the lane's middle.</summary>
    private const float LaneEdge = 2.35f;

    /// <summary>
    /// Opponents knock a player at the lane's edge down now and then. A toy counts when the player has stood in its
    /// place, on its feet, for as long as it takes a walker to come into reach and pass.
    /// </summary>
    private const double StandingSeconds = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_player_who_stands_at_the_edge_of_the_lane_is_offered_every_toy_that_walks_past(int side)
    {
        using var game = new HeadlessGame();
        var map = game.Content.Map;
        var spot = Vector3.Lerp(map.LaneStart, map.LaneEnd, 0.55f) + Vector3.UnitZ * side * LaneEdge;
        game.Teleport(spot);
        spot = game.Player.Transform.Position;
        Dictionary<TradeableCharacterController, float> lastX = [];
        HashSet<TradeableCharacterController> offered = [], passed = [];
        var prompt = game.Prompt;
        double standing = 0;

        for (double seconds = 0; seconds < 150; seconds += HeadlessHost.FrameSeconds)
        {
            game.RunFrame();
            bool isInPlace = !game.Player.IsDown && game.Player.Transform.DistanceTo(spot) < 0.1f;
            standing = isInPlace ? standing + HeadlessHost.FrameSeconds : 0;
            if (!game.Player.IsDown && !isInPlace)
                game.Player.Transform.Position = spot;
            if (prompt.IsUIActive() && prompt.currentInteractionType == UIInteractTradeable.InteractionType.Purchase)
                offered.Add(prompt.Target!);

            foreach (var walker in game.Spawner.Walkers)
            {
                float x = walker.Transform.Position.X;
                if (lastX.TryGetValue(walker, out float before) && before < spot.X && x >= spot.X
                    && standing > StandingSeconds)
                {
                    passed.Add(walker);
                }

                lastX[walker] = x;
            }
        }

        Assert.True(passed.Count > 40, $"Only {passed.Count} toys came past.");
        Assert.Empty(passed.Except(offered).Select(toy => $"{toy} at {toy.Transform.Position.Z:F2}"));
    }

    [Fact]
    public void A_toy_reaches_across_the_lane_only_while_it_is_for_sale_and_on_a_slot_touches_no_neighbour()
    {
        using var game = QuietTown.Start();
        var touched = game.Player.Object.Add(new TouchedToys());
        var map = game.Content.Map;
        var walker = game.Walker();
        walker.navMeshAgent!.Speed = 0;
        walker.navMeshAgent.Warp(Vector3.Lerp(map.LaneStart, map.LaneEnd, 0.3f));
        game.Teleport(walker.Transform.Position + Vector3.UnitZ * LaneEdge);
        Assert.Contains(walker, touched.Toys);

        game.Manager.OnBuyTradeableCharacter(walker);
        game.RunFrames(3);
        Assert.Empty(touched.Toys);

        game.FillUp(game.PlayerBase);
        var slots = game.PlayerBase.floors[0].characterSlots;
        var one = slots[0].TradeableCharacterController!.Transform;
        var next = slots[2].TradeableCharacterController!.Transform;
        Assert.InRange(one.DistanceTo(next), 2, 3);
        game.Teleport(Vector3.Lerp(one.Position, next.Position, 0.5f));
        game.RunSeconds(0.5);
        Assert.True(touched.Toys.Count <= 1, $"The player touches {string.Join(", ", touched.Toys)}.");
    }

    /// <summary>The toys whose triggers the player is in, as the physics tells the player.</summary>
    private sealed class TouchedToys : SceneComponent
    {
        public HashSet<TradeableCharacterController> Toys { get; } = [];

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Object.Get<TradeableCharacterController>() is { } toy)
                Toys.Add(toy);
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (other.Object.Get<TradeableCharacterController>() is { } toy)
                Toys.Remove(toy);
        }
    }
}
