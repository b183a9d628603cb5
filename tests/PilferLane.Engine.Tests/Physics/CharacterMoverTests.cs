/*
 * Walks a capsule through small scenes built in a Yard and checks where it stops. A test places
 * boxes, lets Walk or Move make a fixed number of moves, and compares the result with a position
 * worked out from the capsule's radius of 0.35. Walk also demands ground contact after each move,
 * so it fails at the first hop. xUnit makes a new instance, and so a new yard, for each case.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Tests.Physics;

/// <summary>The capsule against walls, ramps and steps.</summary>
public sealed class CharacterMoverTests : IDisposable
{
    private readonly Yard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void It_slides_along_a_wall_of_several_boxes_and_stops_in_the_corner()
    {
        // The wall's face is at x = 1 and the end wall's at z = 8, so the capsule's axis must stop
        // at 0.65 and 7.65. Catching on a seam between two boxes would leave z short of 6 after
        // the first walk.
        for (int i = 0; i < 5; i++)
            yard.Box(new(1.5f, 1, 2 * i), new(1, 4, 2));
        yard.Box(new(0, 1, 8.5f), new(10, 4, 1));
        var mover = yard.Character();

        Walk(mover, new(0.1f, 0, 0.1f), 60);
        AssertAt(new(0.65f, 0, 6), mover);
        Walk(mover, new(0.1f, 0, 0.1f), 60);
        AssertAt(new(0.65f, 0, 7.65f), mover);
    }

    [Theory]
    [InlineData(0, 1.41f)]
    [InlineData(1, 1)]
    public void A_pillar_rounded_by_half_its_width_stops_it_at_its_radius_on_the_slant(float rounding, float reach)
    {
        var pillar = yard.Box(new(0, 4, 0), new(2, 8, 2), rounding: rounding);
        var mover = yard.Character(new(-3, 0, -3));

        // Unhindered, 60 moves would end on the pillar's axis. A square corner stops the capsule
        // at 1.41 + 0.35 from it; a rounding of 1 makes the pillar round and gives 1 + 0.35.
        Walk(mover, new(0.05f, 0, 0.05f), 60);

        Assert.Equal(reach + 0.35f, mover.Transform.Position.Flat().Length(), 0.02f);
        Assert.Equal(new Vector3(1, 4, 1), pillar.WorldHalfSize);
    }

    [Theory]
    [InlineData(0.05f, 0.08f, true)]
    [InlineData(0.24f, 0.01f, true)]
    [InlineData(0.24f, 0.25f, true)]
    [InlineData(0.32f, 0.08f, false)]
    [InlineData(1f, 0.25f, false)]
    public void It_climbs_low_steps_only(float height, float pace, bool climbs)
    {
        // The step's edge is at z = 1, which holds a blocked capsule near z = 0.65. One that
        // climbs at a pace of 0.08 makes 37 moves and reaches 2.96.
        yard.Box(new(0, height / 2, 6), new(4, height, 10));
        var mover = yard.Character();
        Walk(mover, new(0, 0, pace), (int)(3 / pace));
        Assert.Equal(climbs ? height : 0, mover.Transform.Position.Y, 0.01f);
        Assert.Equal(climbs, mover.Transform.Position.Z > 2.8f);
    }

    [Theory]
    [InlineData(28, true)]
    [InlineData(44, true)]
    [InlineData(55, false)]
    public void It_walks_up_and_down_ramps_at_full_pace_but_not_up_steep_ones(float degrees, bool climbs)
    {
        yard.Ramp(1, degrees);
        var mover = yard.Character();
        Walk(mover, new(0, 0, 0.1f), 50);
        if (!climbs)
        {
            Assert.InRange(mover.Transform.Position.Y, -0.01f, 0.26f);
            return;
        }

        Assert.Equal(5, mover.Transform.Position.Z, 0.01f);
        var standing = mover.Transform.Position;
        // Walk still presses down by 0.01 a move, which must not make the capsule creep downhill.
        Walk(mover, Vector3.Zero, 100);
        AssertAt(standing, mover);
        Walk(mover, new(0, 0, -0.1f), 50);
        AssertAt(Vector3.Zero, mover);
    }

    [Fact]
    public void It_obeys_the_layer_table_and_is_put_out_of_a_door_that_closes_on_it()
    {
        yard.Host.Physics.Layers.Ignore(Yard.CharacterLayer, 5);
        yard.Box(new(0, 1, 1), new(4, 4, 0.3f)).Object.Layer = 5;
        var mover = yard.Character();
        Walk(mover, new(0, 0, 0.1f), 30);
        AssertAt(new(0, 0, 3), mover);

        // The new door spans z from 2.95 to 3.25, around the capsule at 3. The way out is to the
        // near side, at 2.95 - 0.35 = 2.6.
        yard.Box(new(0, 1, 3.1f), new(4, 4, 0.3f));
        Walk(mover, new(0, 0, 0.1f), 30);
        AssertAt(new(0, 0, 2.6f), mover);
    }

    [Fact]
    public void It_slips_off_another_character_and_can_walk_out_of_one()
    {
        var other = yard.Character();
        var mover = yard.Character(new(0.1f, 2, 0));
        for (int i = 0; i < 100; i++)
            mover.Move(new(0, -0.1f, 0));
        Assert.Equal(0, mover.Transform.Position.Y, 0.01f);

        // Two overlapping characters must neither block nor push each other: 0.2 + 10 * 0.1 gives
        // exactly 1.2.
        mover.Transform.Position = other.Transform.Position + new Vector3(0.2f, 0, 0);
        Walk(mover, new(0.1f, 0, 0), 10);
        AssertAt(new(1.2f, 0, 0), mover);
    }

    [Fact]
    public void However_it_is_steered_through_clutter_it_never_ends_inside_a_solid()
    {
        var random = new Random(7);
        float Draw(float spread) => (random.NextSingle() * 2 - 1) * spread;
        for (int i = 0; i < 60; i++)
            yard.Box(new(Draw(12), 1 + Draw(2), Draw(12)), new(2 + Draw(1.8f), 0.3f, 3), Draw(90), Draw(180));
        var mover = yard.Character(new(0, 8, 0));
        List<Collider> found = [];

        for (int leg = 0; leg < 500; leg++)
        {
            // The last term pulls back towards the middle, more strongly the farther out the
            // capsule is, and so keeps it among the boxes.
            var pace = new Vector3(Draw(0.3f), Draw(0.15f) - 0.1f, Draw(0.3f)) - mover.Transform.Position.Flat() / 100;
            for (int i = 0; i < 20; i++)
            {
                mover.Move(pace, leg % 2 * 0.3f);
                // These are the centres of the lower cap, the middle and the upper cap. A probe of
                // 0.33 instead of 0.35 lets the capsule touch a solid, and layer 0 leaves out the
                // mover itself.
                foreach (float height in (float[])[0.35f, 0.9f, 1.45f])
                {
                    var center = mover.Transform.Position + Vector3.UnitY * height;
                    yard.Host.Physics.OverlapSphere(center, 0.33f, LayerMask.Of(0), found);
                    Assert.Empty(found);
                }
            }
        }
    }

    private static void Walk(CharacterMover mover, Vector3 pace, int moves)
    {
        for (int i = 0; i < moves; i++)
        {
            mover.Move(pace with { Y = -0.01f }, snapDistance: 0.3f);
            Assert.True(mover.IsGrounded, $"in the air at {mover.Transform.Position}");
        }
    }

    private static void AssertAt(Vector3 expected, CharacterMover mover) => Assert.True(
        Vector3.Distance(expected, mover.Transform.Position) < 0.02f, $"at {mover.Transform.Position}");
}
