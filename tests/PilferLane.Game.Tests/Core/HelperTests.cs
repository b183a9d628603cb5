/*
 * Checks small helpers that have little to do with each other, from angle arithmetic to labels
 * that face the camera. The angle and map tests call plain code, while the others create a
 * headless host first, since they build scene objects. The theories give inputs and results
 * directly, with the edge cases among their rows.
 */
using PilferLane.Engine;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Helpers;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Core;

/// <summary>Angles, authored maps, checked references, fading and facing labels.</summary>
public sealed class HelperTests
{
    /// <summary>
    /// 200 is the same as -160, which lies 130 from -30 and 140 from 60, so it stops at -30. A
    /// minimum above the maximum is a range that runs through 180: 5 lies outside 10 to -10 and
    /// closer to 10.
    /// </summary>
    [Theory]
    [InlineData(370, -10, 10, 10)]
    [InlineData(200, -30, 60, -30)]
    [InlineData(70, -30, 60, 60)]
    [InlineData(5, 10, -10, 10)]
    [InlineData(181, -180, 180, -179)]
    public void An_angle_wraps_into_its_range_or_stops_at_the_nearer_end(
        float a, float min, float max, float expected) =>
        Assert.Equal(expected, MathLib.ClampAngle(a, min, max));

    /// <summary>
    /// Results lie from 0 up to 360. From 10 to 300 the short way is 70 down, so a step of 15 gives
    /// -5, shown as 355. Exactly opposite, the turn goes down, and a negative step still leads to
    /// the target.
    /// </summary>
    [Theory]
    [InlineData(350, 20, 15, 5)]
    [InlineData(10, 300, 15, 355)]
    [InlineData(10, 20, -90, 20)]
    [InlineData(0, 180, 10, 350)]
    [InlineData(-90, 0, 0, 270)]
    public void A_fixed_turn_takes_the_short_way_round(float current, float target, float step, float expected) =>
        Assert.Equal(expected, MathLib.FixedTurn(current, target, step));

    [Fact]
    public void An_authored_map_keeps_its_pairs_in_step_and_skips_a_repeated_key()
    {
        SerializedDictionary<string, int> map = [];
        map.Load(new("a", 1), new("a", 2), new("b", 3), new("c", 4));
        Assert.Equal((true, 1), (map.Error, map["a"]));

        map.Remove("b");
        map["c"] = 5;
        map["d"] = 6;

        // Pairs keeps the authored list, repeated key included, while lookups use the first "a".
        // Removing, replacing and adding have to change both alike, and a replaced value keeps its
        // place.
        Assert.Equal([new("a", 1), new("a", 2), new("c", 5), new("d", 6)], map.Pairs);
        Assert.Throws<ArgumentException>(() => map.Add("d", 7));
    }

    [Fact]
    public void A_reference_to_the_wrong_kind_of_object_fails_when_it_is_read()
    {
        using var game = new HeadlessHost();
        var reference = new InterfaceReference<ICharacterIdentity> { UnderlyingValue = new SceneObject("Rock") };

        // Setting the wrong object is accepted; only reading Value throws. The message holds the
        // word TInterface literally, not the name of the interface asked for.
        var error = Assert.Throws<InvalidOperationException>(() => reference.Value);
        Assert.Equal("Rock needs to implement interface TInterface.", error.Message);
    }

    [Theory]
    [InlineData(MaterialFamily.Mode, 1, Material.OpaqueQueue)]
    [InlineData(MaterialFamily.Surface, 1, Material.OpaqueQueue)]
    [InlineData(MaterialFamily.Mode, 0.8f, 2450)]
    public void A_restore_brings_back_the_alpha_from_before_the_first_fade(
        MaterialFamily family, float alpha, int queue)
    {
        using var game = new HeadlessHost();
        var toy = new SceneObject("Toy");
        var model = ShippedContent.Value.Models["toy.nibbet"];
        // Belongs to an inactive child, which the fade has to leave alone.
        var hidden = ModelRenderer.Attach(toy.AddChild("Hidden", active: false), model).Materials[0];
        var material = ModelRenderer.Attach(toy.AddChild("Shown"), model).Materials[0] =
            new Material(new Paint(Color.Red.WithAlpha(alpha)), family) { RenderQueue = 2450 };

        toy.MakeTransparent(0.5f);
        // A second fade without a restore between them, so 0.5 must not be remembered as the
        // normal alpha.
        toy.MakeTransparent(0.3f);
        Assert.Equal((0.3f, Material.TransparentQueue), (material.Paint.Color.A, material.RenderQueue));
        Assert.Equal(1, hidden.Paint.Color.A);
        Assert.NotEqual(0, material.GetNumber(material.HasProperty("_Mode") ? "_Mode" : "_Surface"));

        toy.RestoreToNormal();
        // An opaque material goes back to the standard opaque queue and not to its own 2450; one
        // that was already translucent gets its 2450 back.
        Assert.Equal((Color.Red.WithAlpha(alpha), queue), (material.Paint.Color, material.RenderQueue));
        Assert.Equal(alpha < 1, material.HasKeyword("_ALPHABLEND_ON"));
    }

    /// <summary>
    /// The label stands at the origin, turned by 45 degrees. Only the camera's horizontal direction
    /// counts, not its height of 9, and at 0.03 away it is too close to give one, so the 45 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(-4, 0, -90)]
    [InlineData(0, -5, 180)]
    [InlineData(0.03f, 0, 45)]
    public void A_label_turns_upright_toward_the_camera_unless_it_is_right_below_it(float x, float z, float yaw)
    {
        using var game = new HeadlessHost();
        new SceneObject("Eye").Add(new Camera()).Transform.Position = new Vector3(x, 9, z);
        var label = new SceneObject("Label") { Transform = { Rotation = Rotations.FromYaw(45) } }.Transform;
        WorldCameraFollowManager.Ins.Register(label);

        game.RunFrame();

        // Compares directions rather than angles, since -90 and 270 are the same yaw.
        Assert.Equal(1, Vector3.Dot(Rotations.FromYaw(yaw).Rotate(Vector3.UnitZ), label.Forward), 1e-4);
        Assert.Equal(1, label.Up.Y, 1e-4);
    }
}
