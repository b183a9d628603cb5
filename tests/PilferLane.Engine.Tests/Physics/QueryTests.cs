/*
 * Checks the questions that can be put to the physics of a Yard: which solids a sphere overlaps,
 * what a cast sphere meets first, and which solids stand under a scene root. The last two tests
 * use a FollowRig, which has to find a place for the camera among such solids. They move its
 * target, run frames and compare the rig's position with limits worked out from the boxes.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Physics;

/// <summary>Overlaps and casts.</summary>
public sealed class QueryTests : IDisposable
{
    private readonly Yard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void An_overlap_lists_enabled_solids_of_its_layers_in_the_order_they_were_enabled()
    {
        var first = yard.Character(new(2, 0, 0));
        var crate = yard.Box(new(0, 1, 1), Vector3.One);
        var second = yard.Character(new(1, 0, 0));
        // This one tells a sphere from its bounding box: the capsule reaches in to 2.45 on both
        // axes, yet its nearest point is about 3.6 from the origin, beyond the radius of 3.
        yard.Character(new(2.8f, 0, 2.8f));
        yard.Character(new(-1, 0, 0)).Enabled = false;
        yard.Box(Vector3.Zero, Vector3.One, isTrigger: true);
        List<Collider> found = [];

        yard.Host.Physics.OverlapSphere(Vector3.Zero, 3, LayerMask.All, found);
        Assert.Equal([yard.Ground, first, crate, second], found);

        // The filled list is passed in again, so the query must replace its contents and do so
        // without allocating.
        Assert.Equal(0, Garbage.BytesOf(
            () => yard.Host.Physics.OverlapSphere(Vector3.Zero, 3, LayerMask.Of(Yard.CharacterLayer), found)));
        Assert.Equal([first, second], found);
    }

    [Fact]
    public void A_cast_reports_the_nearest_surface_and_skips_the_caster()
    {
        var ramp = yard.Ramp(-2, 30);
        var caster = yard.Character(new(0, 3, 0));

        Assert.True(yard.Host.Physics.SphereCast(
            new(0, 4, 0), 0.3f, -Vector3.UnitY, 10, LayerMask.All, out var hit, ignore: caster));

        float radians = float.DegreesToRadians(30);
        Assert.Same(ramp, hit.Collider);
        // Below the start the ramp is 2 * tan 30° = 1.155 high, and a sphere touching the slope
        // has its centre 0.3 / cos 30° = 0.346 above it. That leaves 4 - 1.155 - 0.346 = 2.499 to
        // travel. The start lies inside the caster's capsule, hence the need to ignore it.
        Assert.Equal(4 - 2 * MathF.Tan(radians) - 0.3f / MathF.Cos(radians), hit.Distance, 0.001f);
        Assert.Equal(MathF.Cos(radians), hit.Normal.Y, 0.0001f);
    }

    [Fact]
    public void Solids_are_listed_under_a_root_that_is_not_active_yet()
    {
        var root = new SceneObject("Town", active: false);
        root.Transform.LocalScale = new(2);
        var wall = root.AddChild("Wall", new(1, 0, 0)).Add(new BoxCollider());
        root.AddChild("Pad").Add(new BoxCollider { IsTrigger = true });
        root.AddChild("Door", active: false).Add(new BoxCollider());

        // The root's own inactive state does not count, but that of the door below it does. The
        // scale of 2 doubles both the wall's offset and its size.
        Assert.Equal([wall], BoxCollider.SolidsUnder(root));
        Assert.Equal((new Vector3(2, 0, 0), Vector3.One), (wall.WorldCenter, wall.WorldHalfSize));
    }

    [Fact]
    public void The_follow_rig_stays_inside_a_room_and_moves_out_again_in_the_open()
    {
        // The room's inner faces are at 3 on each side and 2.1 overhead. The limits below keep the
        // eye about 0.3 from them and from the ground, though the lift alone would put the pivot
        // at 2.5, above the ceiling.
        yard.Box(new(0, 2.2f, 0), new(8, 0.2f, 8));
        foreach (float yaw in (float[])[0, 90, 180, 270])
            yard.Box(Rotations.FromYaw(yaw).Rotate(new(0, 1, 3.1f)), new(8, 3, 0.2f), yaw: yaw);
        var target = new SceneObject("Target").Transform;
        var rig = new SceneObject("Camera").Add(
            new FollowRig { Target = target, Obstacles = LayerMask.All, Lift = 1.5f, CameraDistance = 7 });

        for (int frame = 0; frame < 600; frame++)
        {
            target.Position = new(2.65f * MathF.Sin(frame / 20f), 1, 2.65f * MathF.Cos(frame / 31f));
            target.Rotation = Rotations.FromAngles(80 * MathF.Sin(frame / 13f), frame * 7);
            yard.RunFrame();
            rig.Follow();
            var eye = rig.Transform.Position;
            Assert.InRange(MathF.Max(MathF.Abs(eye.X), MathF.Abs(eye.Z)), 0, 2.71f);
            Assert.InRange(eye.Y, 0.29f, 1.81f);
        }

        (target.Position, target.Rotation) = (new(30, 1, 0), Quaternion.Identity);
        yard.FrameEnded += rig.Follow;
        yard.RunSeconds(2);
        Assert.InRange(Vector3.Distance(new(30, 2.5f, -7), rig.Transform.Position), 0, 0.01f);
    }

    [Fact]
    public void Below_the_edge_of_a_floor_the_follow_rig_climbs_until_the_body_shows_from_afar_not_only_from_near()
    {
        // The slab spans z from 1.5 to 4.5. At the target's pitch of 12 the eye would be near y =
        // 5.9, z = 6.8, and its line to the target's position would cut the slab, so the rig has
        // to look down more steeply.
        yard.Box(new(0, 4.25f, 3), new(8, 0.3f, 3));
        var target = new SceneObject("Target").Transform;
        (target.Position, target.Rotation) = (new(0, 2.55f, 0), Rotations.FromAngles(12, 180));
        var rig = new SceneObject("Camera").Add(new FollowRig
        {
            Target = target,
            Obstacles = LayerMask.All,
            Lift = 1.9f,
            CameraDistance = 7,
            NearestView = 3,
        });
        yard.FrameEnded += rig.Follow;

        yard.RunSeconds(2);

        var pivot = target.Position + Vector3.UnitY * 1.9f;
        float pitch = float.RadiansToDegrees(MathF.Asin(-rig.Transform.Forward.Y));
        Assert.InRange(Vector3.Distance(pivot, rig.Transform.Position), 3, 7.01f);
        Assert.InRange(pitch, 12, 60);
    }
}
