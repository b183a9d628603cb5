/*
 * Knocks down the player or an opponent and checks how the body flies, where it comes to rest and
 * how the character gets up. Most tests build a fresh PlayerYard, strike with TakeDamage or
 * ApplyKnockbackForce and run the physics for some seconds. Both calls take the point from which
 * the blow comes, so a blow from -x throws towards +x. BakeGround is called, after the boxes are
 * in place, where it matters on which ground the character gets up. LooseOpponent supplies an
 * opponent's body without the AI that would move it.
 */
using PilferLane.Engine;
using PilferLane.Engine.Input;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Figures;
using PilferLane.Game.Opponents;
using PilferLane.Game.Player;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Game.Screens;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Player;

/// <summary>Being knocked down and getting up again.</summary>
public sealed class RagdollTests
{
    private const float OpponentsForce = 70;

    [Fact]
    public void A_hit_throws_the_player_a_few_metres_in_view_and_out_of_reach_until_it_gets_up_there()
    {
        using var yard = new PlayerYard();
        var heard = new RecordedSounds();
        yard.Host.Audio.Output = heard;
        yard.BakeGround();
        List<Collider> inReach = [];

        yard.Player.TakeDamage(-Vector3.UnitX, OpponentsForce);
        double start = GameTime.Now;
        var lying = Vector3.Zero;
        yard.RunUntil(() =>
        {
            yard.Host.Physics.OverlapSphere(yard.Position, 5, LayerMask.Of(GameLayers.Player), inReach);
            // The colliders on the player's layer must vanish on the very frame the player goes
            // down and return on the one it gets up. Being found while down, or missed while
            // standing, fails at once.
            Assert.Equal(yard.Player.IsDown, inReach.Count == 0);
            Assert.InRange(yard.Camera.ToScreen(yard.Hips.Position).X, 540, 740);
            // Keeps the last position of the hips in which the body still lay, because getting up
            // moves them.
            lying = yard.Player.IsDown ? yard.Hips.Position : lying;
            return !yard.Player.IsDown;
        });

        // Getting up is due after about 3.5 seconds; the range leaves a few frames for the body to
        // come to rest.
        Assert.InRange(GameTime.Now - start, 3.49, 3.6);
        Assert.Equal(["Attack", "Uhm"], heard.Names.Order());
        Assert.InRange(lying.X, 2, 5);
        Assert.InRange(lying.Y, 0.1f, 0.4f);
        // The character has to rise where the body came to lie, not where it was hit. Height is
        // left out, since the hips lie above the ground.
        Assert.InRange(Vector3.Distance(lying.Flat(), yard.Position), 0, 0.1f);
        yard.RunSeconds(1);
        Assert.InRange(yard.Hips.Position.Y, 0.7f, 0.85f);
    }

    /// <summary>
    /// The pad asks only for the tag, which the lying body carries. Getting up, the body leaves the pad and the
    /// player steps onto it, which opens the store once more.
    /// </summary>
    [Fact]
    public void A_knocked_down_player_lying_on_a_shop_pad_opens_the_store_and_getting_up_there_opens_it_again()
    {
        using var yard = new PlayerYard();
        yard.Player.TakeDamage(-Vector3.UnitX, OpponentsForce);
        yard.RunSeconds(2.5);
        // The pad is added only now, because where the body comes to lie is not known before the
        // blow has played out.
        var pad = yard.Root.AddChild("Pad", yard.Hips.Position with { Y = 0 });
        pad.Add(new BoxCollider { Size = new(1, 0.4f, 1), IsTrigger = true });
        pad.Add(new TriggerOpenShop { shopType = TriggerOpenShop.SHOP_TYPE.ItemStore });

        yard.RunFrames(3);
        Assert.True(yard.Player.IsDown);
        var store = UIManager.Ins.GetUI<UIItemStore>();
        Assert.True(UIManager.Ins.IsOpened<UIItemStore>());

        yard.RunSeconds(0.5);
        yard.Click(store.closeBtn);
        // The body has been lying on the pad all this time, so only a new entry, and not mere
        // contact, may open the store again.
        Assert.False(UIManager.Ins.IsOpened<UIItemStore>());
        yard.RunUntil(() => !yard.Player.IsDown);
        yard.RunFrames(2);
        Assert.True(UIManager.Ins.IsOpened<UIItemStore>());
    }

    [Fact]
    public void The_nearest_camera_keeps_a_lying_body_on_the_screen()
    {
        using var yard = new PlayerYard();
        // Far more zoom than the range allows, which brings the camera to its smallest distance.
        yard.Player.Object.Get<CharacterCameraManager>()!.AddControlZoomInput(100);
        yard.Player.TakeDamage(-Vector3.UnitX, OpponentsForce);
        yard.RunSeconds(3);

        Assert.InRange(yard.Camera.ToScreen(yard.Hips.Position).Y, 150, 570);
    }

    [Theory]
    [InlineData(70, 1.5f, 4)]
    [InlineData(160, 5, 9)]
    public void An_item_throws_an_opponent_a_few_metres(float force, float least, float most)
    {
        using var yard = new PlayerYard();
        var opponent = LooseOpponent(yard);
        opponent.ApplyKnockbackForce(-Vector3.UnitZ, force);
        Assert.False(opponent.IsRagdollStopped(3));

        yard.RunSeconds(3.5);
        // Asked right after the blow the same question has to be false, so this shows that the
        // body has really moved and come to rest.
        Assert.True(opponent.IsRagdollStopped(3));
        Assert.InRange(opponent.Transform.Position.Z, least, most);
    }

    [Theory]
    [InlineData("Hips", 1.5f, 1.5f)]
    [InlineData("Spine", 0.6f, 0.6f)]
    [InlineData("LeftForeArm", 0.6f, 0.3f)]
    public void A_blow_without_force_or_direction_sends_each_body_up_with_its_share_of_the_default(
        string name, float playersShare, float opponentsShare)
    {
        using var yard = new PlayerYard();
        var opponent = LooseOpponent(yard);
        // The blow comes from the opponent's own position with a force of zero, so neither a
        // direction nor a strength can be worked out and the defaults must step in.
        opponent.ApplyKnockbackForce(opponent.Transform.Position, 0);
        yard.Player.TakeDamage(yard.Position, 0);

        Assert.Equal(500 * playersShare, Momentum(yard.Player.Object), 0.1f);
        // For the left forearm the player's share gives 500 * 0.6 = 300 and the opponent's 500 *
        // 0.3 = 150. The opponent's value may be off by 5.1 per cent, here 7.65.
        Assert.Equal(500 * opponentsShare, Momentum(opponent.Object), 500 * opponentsShare * 0.051f);

        float Momentum(SceneObject figure)
        {
            var body = figure.GetAllInChildren<RigidBody>().Single(body => body.Object.Name == name);
            // Velocity times mass gives back the impulse that the body received, whatever its
            // weight. No frame may run before this, or gravity would already have changed it.
            return body.Velocity.Y * body.Mass;
        }
    }

    [Theory]
    [InlineData(GameLayers.Default)]
    [InlineData(GameLayers.Door)]
    [InlineData(GameLayers.Fence)]
    public void No_blow_puts_a_body_through_a_thin_wall_or_leaves_it_hanging_there(int layer)
    {
        using var yard = new PlayerYard();
        // The wall is only 0.15 thick, from z = 0.925 to 1.075, so a fast body could cross it
        // within one step if its path were not checked.
        yard.Box(new(0, 10, 1), new(50, 20, 0.15f), layer: layer);
        yard.BakeGround();
        var bodies = yard.Player.Object.GetAllInChildren<RigidBody>();

        for (int blow = 0; blow < 12; blow++)
        {
            // Every other blow finds the player running against the wall, arms swinging into it.
            yard.Position = new(0, 0, blow % 2 == 0 ? 0 : -5);
            // The run lasts 0.02 seconds longer with each blow, from 0.6 up to 0.82, so the arms
            // are caught at different points of their swing.
            yard.HoldKey(Keys.W, 0.6 + blow * 0.02);
            // The attacker stands one unit behind with a random shift to the side, which drives
            // the body towards the wall. The last six blows are about three times as hard.
            yard.Player.TakeDamage(yard.Position - new Vector3(GameRandom.Range(-1f, 1f), 0, 1), blow < 6 ? 160 : 500);
            yard.RunSeconds(3);
            // Looks at each limb and not just the hips, since a single arm stuck on the far side
            // would be enough to hang the body up.
            Assert.All(bodies, body => Assert.True(body.WorldCenterOfMass is { Z: < 1, Y: > 0 }, body.ToString()));
            // The lowest part must be near the ground. A body caught in the wall would keep all
            // its parts higher.
            Assert.InRange(bodies.Min(body => body.WorldCenterOfMass.Y), 0, 0.3f);

            // A limb that is still flopping over puts off getting up, at most until the tumble's five seconds end.
            yard.RunUntil(() => !yard.Player.IsDown, maxSeconds: 2.1);
            Assert.True(yard.Position.Z < 1);
        }
    }

    [Fact]
    public void A_body_that_lands_where_nobody_can_walk_gets_up_on_the_ground_nearby()
    {
        using var yard = new PlayerYard();
        // Covers x from 2 to 10 with its top at y = 1, a ledge in the path of the throw that
        // cannot be reached on foot.
        yard.Box(new(6, 0.5f, 0), new(8, 1, 4));
        yard.BakeGround();
        yard.Player.TakeDamage(-Vector3.UnitX, 110);
        yard.RunSeconds(3);
        var lying = yard.Hips.Position;
        // Makes sure that the body did land on the box; on the ground the rest of the test would
        // prove nothing.
        Assert.True(lying.Y > 1, $"lies at {lying}");

        yard.RunUntil(() => !yard.Player.IsDown);
        Assert.Equal(0, yard.Position.Y, 0.05f);
        Assert.InRange(Vector3.Distance(lying.Flat(), yard.Position), 0, 3);
    }

    [Fact]
    public void A_body_that_trails_its_character_through_a_wall_falls_on_the_character_s_side()
    {
        using var yard = new PlayerYard();
        yard.Box(new(0, 10, 1), new(50, 20, 0.15f));
        yard.BakeGround();
        // Moves only the body, to z = 2.5 beyond the wall at 1, while the character stays at the
        // origin. The blow then goes sideways along the wall, so it cannot be what brings the body
        // back.
        yard.Hips.Position += Vector3.UnitZ * 2.5f;

        yard.Player.TakeDamage(-Vector3.UnitX, OpponentsForce);
        yard.RunSeconds(2);

        Assert.True(yard.Hips.Position.Z < 1, $"lies at {yard.Hips.Position}");
    }

    [Fact]
    public void Knees_and_elbows_bend_one_way_only()
    {
        using var yard = new PlayerYard();
        var bodies = yard.Player.Object.GetAllInChildren<RigidBody>().FindAll(body => body.Joint is HingedJoint);
        float deepest = 0;
        foreach (var attacker in (Vector3[])[Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX])
        {
            yard.Player.TakeDamage(yard.Position + attacker, OpponentsForce);
            yard.RunSeconds(3);
            foreach (var body in bodies)
            {
                // The direction of the limb's own up axis, seen from its parent, gives the bend:
                // straight up is 0 degrees, and an axis turned fully to +z is 90.
                var (hinge, up) = ((HingedJoint)body.Joint!, body.Transform.LocalRotation.Rotate(Vector3.UnitY));
                float pitch = float.RadiansToDegrees(MathF.Atan2(up.Z, up.Y));
                // Allows eight degrees beyond the hinge's limits on either side.
                Assert.InRange(pitch, hinge.MinPitch - 8, hinge.MaxPitch + 8);
                deepest = MathF.Max(deepest, MathF.Abs(pitch));
            }

            // Together with the three seconds above this outlasts the time on the ground, so the
            // next blow finds the player standing.
            yard.RunSeconds(1.5);
        }

        // Stiff limbs would pass the range check as well, so at least one joint must have bent
        // clearly.
        Assert.True(deepest > 20);
    }

    [Fact]
    public async Task Games_on_several_threads_throw_a_body_exactly_alike()
    {
        // LongRunning asks for a thread of its own for each game, so that the four really run side
        // by side.
        var runs = Enumerable.Range(0, 4).Select(_ => Task.Factory.StartNew(Brawl, TaskCreationOptions.LongRunning));
        // Compares the final positions exactly, without tolerance. They can agree only if each
        // game draws the same random numbers and no state leaks from one thread to another.
        Assert.Single((await Task.WhenAll(runs)).Distinct());

        static (Vector3, Vector3) Brawl()
        {
            using var yard = new PlayerYard();
            // Twelve boxes, 30 degrees apart, form a ring three units out, each tilted ten degrees
            // more than the last, from 0 to 110. They give the bodies many uneven contacts, in
            // which small differences would grow.
            for (int i = 0; i < 12; i++)
                yard.Box(Rotations.FromYaw(30 * i).Rotate(new(0, 0, 3)), new(1.5f, 2, 1), pitch: 10 * i);
            var opponent = LooseOpponent(yard);
            for (int blow = 0; blow < 6; blow++)
            {
                yard.Player.TakeDamage(yard.Position + GameRandom.InUnitSphere(), OpponentsForce);
                opponent.ApplyKnockbackForce(GameRandom.InUnitSphere(), 100);
                yard.RunSeconds(1.5);
            }

            return (yard.Hips.Position, opponent.Transform.Position);
        }
    }

    [Fact]
    public void The_attack_layer_comes_down_again_even_in_a_pause()
    {
        using var yard = new PlayerYard();
        var animation = yard.Player.AnimationManager!;
        animation.ChangeAttackState();
        GameTime.Stop(this);
        yard.RunSeconds(0.7);
        // The weight is still full after 0.7 seconds and gone at 0.9, although game time stands
        // still, so the layer must not be timed by GameTime.
        Assert.Equal(1, animation.animator!.GetLayerWeight(FigureAnimation.AttackLayer));
        yard.RunSeconds(0.2);
        Assert.Equal(0, animation.animator.GetLayerWeight(FigureAnimation.AttackLayer));
    }

    private static AiAnimationController LooseOpponent(PlayerYard yard)
    {
        var opponent = yard.Root.AddChild("Opponent");
        Figure.Build(opponent, ShippedContent.Value);
        var animation = opponent.Add(new AiAnimationController());
        animation.Initialize();
        // Kinematic bodies ignore forces, so without this a blow would not move the opponent. The
        // figure is built first, because its bodies have to exist by now.
        animation.SetAllRigidbodiesKinematic(false);
        animation.PlayFalling(true);
        return animation;
    }
}
