/*
 * Sets opponents against the player or each other in a Duel and checks the blows, the falls and
 * the getting up. Most tests place the figures in the lane at distances that decide who can notice
 * whom, then run the game until something shows. A bully whose destination is its own lock point
 * counts as having just struck, which IsHeadingHome tests for.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Timing;
using PilferLane.Game.Figures;
using PilferLane.Game.Opponents;
using PilferLane.Game.World;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>Opponents hitting and being hit.</summary>
public sealed class FightingTests
{
    private static readonly Vector3 Lane = new(5, 0, 0);

    [Fact]
    public void An_opponent_walks_up_to_the_player_knocks_them_down_and_heads_home()
    {
        using var duel = new Duel();
        var game = duel.Game;
        game.Player.Transform.Position = Lane;
        // Seven metres away is within the detection range of eight, but too far to strike without
        // walking.
        var bully = duel.MoveIn(Duel.Bot(1, detectionRange: 8), Lane + Vector3.UnitX * 7);

        game.RunUntil(() => bully.Agent.Destination == bully.HomeBaseManager!.Floors[0].lockPoint!.Position, 4);
        // Measured to the spot where the player stood, since the blow may move the player.
        Assert.InRange(bully.Transform.DistanceTo(Lane), 1.5f, 2);
        // The fall may follow the turn for home by a frame or two.
        game.RunFrames(2);
        Assert.True(game.Player.IsDown);
    }

    [Theory]
    [InlineData(120f, 120f)]
    [InlineData(null, 70f)]
    public void A_blow_has_the_strength_of_the_hitter_s_settings_or_else_the_usual_one(float? force, float expected)
    {
        using var duel = new Duel();
        var game = duel.Game;
        game.Player.Transform.Position = Lane;
        // Without a force the opponent gets no settings at all, and then the usual 70 applies.
        var settings = force is { } strength ? Duel.Bot(1, detectionRange: 8, attackForce: strength) : null;
        duel.MoveIn(settings, Lane + Vector3.UnitX);

        game.RunUntil(() => game.Player.IsDown, 4);

        // The main body takes one and a half times the blow, before the physics has had a step to slow it.
        var hips = game.Player.Object.GetAllInChildren<RigidBody>().Single(body => body.Object.Name == "Hips");
        // Speed times mass gives back the impulse: 1.5 × 120 = 180 and 1.5 × 70 = 105, each within
        // one per cent.
        Assert.Equal(1.5f * expected, hips.Velocity.Length() * hips.Mass, 1.5f * expected * 0.01f);
    }

    [Fact]
    public void A_hit_throws_an_opponent_who_gets_up_where_it_lies_and_walks_on()
    {
        using var duel = new Duel();
        var victim = duel.MoveIn(Duel.Stroller, Lane);

        victim.TakeDamage(Lane - Vector3.UnitX, 70);
        duel.Game.RunSeconds(3.4);
        Assert.True(victim.IsRecoveringFromKnockback);
        var lying = victim.Transform.Position;
        // The difference is signed, so a throw in the wrong direction fails as well.
        Assert.InRange(lying.X - Lane.X, 1, 10);

        // The victim is still down at 3.4 seconds and has to be up within one more.
        duel.Game.RunUntil(() => !victim.IsDown, 1);
        Assert.InRange(victim.Transform.DistanceTo(lying), 0, 1);
        duel.Game.RunUntil(() => victim.Agent.Velocity.Length() > 1, 5);
    }

    [Fact]
    public void An_opponent_who_is_hit_while_its_rising_body_is_beyond_a_locked_door_stays_outside()
    {
        using var duel = new Duel();
        var home = duel.Game.PlayerBase;
        HomeBaseManager.SetFloorDoorState(home.Floors[0], isLocked: true);
        // In the base's own space positive Z is outside the door and negative Z inside, so the
        // victim stands outside while its hips are put 1.5 metres within.
        var victim = duel.MoveIn(Duel.Stroller, home.Transform.ToWorld(Vector3.UnitZ));
        victim.Object.Get<RagdollAnchor>()!.hips.Position = home.Transform.ToWorld(new Vector3(0, 0.5f, -1.5f));

        victim.TakeDamage(Vector3.Zero, 0);
        // Called at once, with no frame in between in which physics could move the hips back out.
        victim.HandleKnockback();
        duel.Game.RunUntil(() => !victim.IsDown);

        Assert.True(home.Transform.ToLocal(victim.Transform.Position).Z > 0);
    }

    [Fact]
    public void Hits_come_a_cooldown_apart_and_someone_who_is_down_hits_nobody()
    {
        using var duel = new Duel();
        var bully = duel.MoveIn(Duel.Bot(1, detectionRange: 20), Lane);
        var victim = duel.MoveIn(Duel.Bot(1, detectionRange: 20), Lane + Vector3.UnitX);
        // With the player switched off, the two opponents have only each other to hit.
        duel.Game.Player.Object.SetActive(false);
        victim.TakeDamage(Vector3.Zero, 0);
        var hits = new List<double>();
        duel.Game.FrameEnded += () =>
        {
            if (IsHeadingHome(bully))
                hits.Add(GameTime.Now);
        };

        // Short enough that the victim, downed without force, does not get up and strike back.
        duel.Game.RunSeconds(3.4);

        Assert.False(bully.IsDown);
        // With fewer than two hits there would be no pair, and the check of the gaps would pass
        // without testing anything.
        Assert.True(hits.Count >= 2);
        // A time is noted for each frame spent heading home, so this also demands that the bully
        // turns back to its target by the next frame.
        Assert.All(hits.Zip(hits.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 1.5));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, 0.3)]
    [InlineData(0f, 0.6)]
    public void The_duller_an_opponent_the_more_often_it_overlooks_a_target(float intelligence, double missShare)
    {
        using var duel = new Duel(afterOpening: false);
        var seeker = duel.MoveIn(Duel.Bot(intelligence), Lane);
        Assert.Null(seeker.GetClosestPlayerInRange(3));

        var other = duel.MoveIn(Duel.Stroller, Lane + Vector3.UnitX * 2);
        // The expected share is 0.6 × (1 − intelligence), so 0.5 gives 0.3. Over 2000 tries the
        // standard error is about 0.011, which makes the tolerance of 0.04 more than three times
        // as wide. No frame runs meanwhile, so nobody moves.
        int misses = Enumerable.Range(0, 2000).Count(_ => seeker.GetClosestPlayerInRange(3) == null);

        Assert.Equal(missShare, misses / 2000.0, 0.04);
        Assert.Same(other.Transform, seeker.target);
    }

    private static bool IsHeadingHome(AIController opponent) =>
        opponent.Agent.Destination == opponent.HomeBaseManager!.Floors[0].lockPoint!.Position;
}
