/*
 * Covers what opponents do when not buying or fighting: chasing a thief, guarding the base and
 * patrolling. Tests that pass afterOpening: false begin while the opening guard is still on, the
 * others after it. Some run whole frames and read the agent's speed or destination, others call a
 * node or its static rules directly. Times and distances are mostly picked just on either side of
 * a limit, so changing a limit in the game means changing them here.
 */
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Opponents.BehaviourTree;
using PilferLane.Game.Opponents.Leaves;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>How an opponent chases a thief, guards its base and strolls.</summary>
public sealed class GuardAndPatrolTests
{
    [Fact]
    public void The_robbed_owner_alone_chases_the_thief_faster_and_gives_up_after_eight_seconds()
    {
        using var duel = new Duel();
        // The tuple is evaluated from left to right, so the owner moves in first and the neighbour
        // gets the next base.
        var (game, owner, neighbour) = (duel.Game, duel.MoveIn(Duel.Thief), duel.MoveIn(Duel.Thief));

        game.Stock(owner.HomeBaseManager!, "nibbet").OnCharacterStolen(true, game.Player);
        // 7.9 seconds is just short of the eight, and the further 0.2 below goes just past them.
        game.RunSeconds(7.9);
        Assert.True(owner.IsStolen);
        Assert.False(neighbour.IsStolen);
        // Duel's settings draw speeds from 4 to 4, so the drawn speed is known: the chase runs at
        // 5.2 and ends at 4.
        Assert.Equal(4 * 1.3f, owner.Agent.Speed);
        Assert.InRange(owner.Transform.DistanceTo(game.Player.Transform), 0, 2);
        // The owner has caught up by now, but this kind of opponent does not hit.
        Assert.False(game.Player.IsDown);

        game.RunSeconds(0.2);
        Assert.False(owner.IsStolen);
        Assert.Equal(4, owner.Agent.Speed);
    }

    [Theory]
    [InlineData(39.5f, true)]
    [InlineData(40.5f, false)]
    public void A_thief_farther_than_forty_metres_is_given_up_at_once(float distance, bool isChased)
    {
        using var duel = new Duel();
        var (game, owner) = (duel.Game, duel.MoveIn(Duel.Thief));
        var toy = game.Stock(owner.HomeBaseManager!, "nibbet");
        // The player is moved before the theft, so the distance already holds when the chase would
        // begin. Both cases lie half a metre from the limit of forty.
        game.Player.Transform.Position = owner.Transform.Position + new Vector3(distance, 0, 0);

        toy.OnCharacterStolen(true, game.Player);
        game.RunFrames(3);

        Assert.Equal(isChased, owner.IsStolen);
    }

    [Fact]
    public void Overlapping_speed_boosts_end_at_the_drawn_speed()
    {
        using var duel = new Duel(afterOpening: false);
        var opponent = duel.MoveIn(Duel.Stroller);

        opponent.BoostSpeed(1.5f, 2);
        duel.Game.RunSeconds(1);
        opponent.BoostSpeed(2, 2);
        // Boosts multiply: 4 × 1.5 × 2 = 12. The first ends at two seconds and the second at
        // three, so at 2.5 the speed is 4 × 2 = 8 and at 3.5 it is 4 again.
        Assert.Equal(12, opponent.Agent.Speed);
        duel.Game.RunSeconds(1.5);
        Assert.Equal(8, opponent.Agent.Speed);
        duel.Game.RunSeconds(1);
        Assert.Equal(4, opponent.Agent.Speed);
    }

    [Fact]
    public void An_opponent_guards_its_base_as_the_game_begins_and_for_a_while_after_a_theft_by_nobody_it_can_chase()
    {
        using var duel = new Duel(afterOpening: false);
        var guard = duel.MoveIn(Duel.Thief, new Vector3(15, 0, 0));
        var lockPoint = guard.HomeBaseManager!.Floors[0].lockPoint!;
        // Still within the fifteen seconds of the opening guard; the extra second below leads past
        // them.
        duel.Game.RunUntil(() => GameTime.Now > 14.5);
        Assert.InRange(guard.Transform.DistanceTo(lockPoint), 0, 12.5f);

        duel.Game.RunSeconds(1);
        guard.SetNavmeshDestinationImmediately(new Vector3(45, 0, 0));
        foreach (bool isStolen in new[] { true, false })
        {
            // Each pass first judges what the previous one caused. Before any event the guard is
            // not on its way to the lock point; after the event with true it is. HasPath is asked
            // too, since a matching destination alone does not show that it is walking.
            Assert.Equal(!isStolen, guard.Agent.HasPath && guard.Agent.Destination == lockPoint.Position);
            guard.PostEvent(EventID.OnStolenInformation, new StolenInformation(isStolen, guard.CharacterName, null));
            duel.Game.RunFrame();
        }

        // The second event, with false, does not call the guard off: it is still near its lock
        // point almost fifteen seconds later.
        duel.Game.RunSeconds(14.5);
        Assert.InRange(guard.Transform.DistanceTo(lockPoint), 0, 14);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(12.01f, true)]
    public void A_guard_farther_than_twelve_metres_from_its_lock_point_walks_straight_back(
        float distance, bool walksBack)
    {
        using var duel = new Duel(afterOpening: false);
        var guard = duel.MoveIn(Duel.Thief);
        var lockPoint = guard.HomeBaseManager!.Floors[0].lockPoint!;
        duel.Game.RunFrame();

        guard.Transform.Position = lockPoint.Position + new Vector3(0, 0, distance);
        // Confirms the setup more finely than the 0.01 metre that separates the two cases.
        Assert.Equal(distance, guard.Transform.DistanceTo(lockPoint), 0.001f);
        // The node is evaluated directly, with no frame after the move, so nothing else can change
        // the position first. Exactly twelve metres is still near enough.
        new ProtectBase(guard).Evaluate();

        Assert.Equal(walksBack, guard.Agent.Destination == lockPoint.Position);
    }

    [Fact]
    public void Every_guard_heads_for_its_own_base_from_the_first_frames()
    {
        using var duel = new Duel(afterOpening: false);
        var guards = new[] { Duel.Thief, Duel.Stroller, Duel.Thief }.Select(settings => duel.MoveIn(settings)).ToList();

        // Sooner than the first new guard point, and later than a slow opponent's reaction.
        duel.Game.RunSeconds(2);

        // Destinations are compared, not positions, so the guards need not have arrived yet.
        Assert.All(guards, guard => Assert.InRange(
            Vector3.Distance(guard.Agent.Destination, guard.HomeBaseManager!.Floors[0].lockPoint!.Position), 0, 13));
    }

    [Fact]
    public void A_dull_opponent_follows_an_order_only_after_its_reaction_time()
    {
        using var duel = new Duel();
        var opponent = duel.MoveIn(Duel.Stroller);
        var goal = new Vector3(20, 0, 0);
        duel.Game.RunFrame();

        opponent.MoveTo(goal);
        duel.Game.RunSeconds(0.15);
        // The order is still waiting after 0.15 seconds and carried out by 0.25, so this
        // opponent's reaction time lies between the two.
        Assert.NotEqual(goal, opponent.Agent.Destination);
        duel.Game.RunSeconds(0.1);
        Assert.Equal(goal, opponent.Agent.Destination);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    public void A_patrol_that_was_led_elsewhere_goes_on_from_there_but_sends_no_second_order_before(float intelligence)
    {
        using var duel = new Duel();
        var opponent = duel.MoveIn(Duel.Bot(intelligence), Vector3.Zero);
        var elsewhere = new Vector3(25, 0, 0);
        duel.Game.RunUntil(() => opponent.Agent.Velocity.Length() > 1);

        // Sent through the agent and not through MoveTo, so the patrol's own order is replaced
        // without the reaction time.
        opponent.Agent.WalkTo(elsewhere);
        duel.Game.RunUntil(() => opponent.Agent.Destination != elsewhere, 10);
        // The destination has only just changed, so standing here shows that the patrol sent no
        // new order before the walk was over.
        Assert.InRange(opponent.Transform.DistanceTo(elsewhere), 0, 1);
        duel.Game.RunUntil(() => opponent.Transform.DistanceTo(elsewhere) > 2, 15);
    }

    [Fact]
    public void A_patrol_fails_where_it_finds_no_ground()
    {
        using var duel = new Duel(afterOpening: false);
        var opponent = duel.MoveIn(Duel.Stroller);
        // Fifty metres up, no ground is near enough for a patrol point.
        opponent.Transform.Position = new Vector3(0, 50, 0);

        Assert.Equal(NodeState.Failure, new PatrolNode(opponent).Evaluate());
    }

    [Theory]
    [InlineData(0.5f, 0.1f, true)]
    [InlineData(0.6f, 0.1f, true)]
    [InlineData(0.9f, 0.19f, false)]
    [InlineData(0.9f, 0.2f, true)]
    public void Only_a_sharp_opponent_refuses_a_patrol_point_a_fifth_of_its_radius_from_where_it_stands(
        float intelligence, float shareOfRadius, bool isGood)
    {
        // With a radius of 10 the shares mean metres: at intelligence 0.9 a point 1.9 metres away
        // is refused and one at exactly 2 accepted, while 0.5 and 0.6 accept even 1 metre.
        var settings = new AIBotSettings { Intelligence = intelligence, PatrolRadius = 10 };
        var point = new Vector3(0, 0, shareOfRadius * settings.PatrolRadius);

        Assert.Equal(isGood, PatrolNode.IsGoodPatrolPoint(point, Vector3.Zero, settings));
    }

    [Fact]
    public void A_sharp_opponent_lingers_at_a_patrol_point_for_half_its_wait_give_or_take_three_tenths()
    {
        using var game = new HeadlessHost();
        var settings = new AIBotSettings { Intelligence = 1, PatrolWaitTime = 2 };

        var waits = Enumerable.Range(0, 1000).Select(_ => PatrolNode.GetWaitTime(settings)).ToList();

        // Half of the wait of 2 is 1, and three tenths either way give 0.7 to 1.3. The checks
        // below ask that the draws also come within 0.02 of both ends.
        Assert.All(waits, wait => Assert.InRange(wait, 0.7f, 1.3f));
        Assert.InRange(waits.Min(), 0.7f, 0.72f);
        Assert.InRange(waits.Max(), 1.28f, 1.3f);
    }
}
