/*
 * Runs an Animator on a doll with two joints in a windowless host and reads the result from the
 * joints' local positions. Animate attaches the layers under test, the host then runs for some
 * frames or seconds, and X reads a joint. Many of the clips come from Holding, which keeps X at a
 * constant, so the value read tells directly how far each clip counts in the mix.
 */
using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Animation;

/// <summary>States, blends, transitions and layers, as the joints show them.</summary>
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Indices into the model's joint list and into doll.Joints; they must follow the order in
    /// which Model lists its joints.
    /// </summary>
    private const int Body = 0, Arm = 1;

    private static readonly ModelDefinition Model = new(
        "doll",
        [new ModelJoint("Body", ModelDefinition.Root, Vector3.UnitY), new ModelJoint("Arm", Body, Vector3.UnitZ)],
        [],
        [new Paint(Color.Red)]);

    /// <summary>
    /// X climbs by 1 a second, up to 10 over the 10 seconds of the clip, so X also tells how long
    /// the clip has played.
    /// </summary>
    private static readonly AnimationLayer Rising =
        new(new AnimationState("Rise", new Clip(10, Loops: false, [new Track(Body, Channel.X, Curves.Spin(10))])));

    private readonly HeadlessHost game = new();
    private readonly ModelRenderer doll;

    public AnimatorTests() => doll = ModelRenderer.Attach(new SceneObject("Doll"), Model);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 5)]
    [InlineData(3, 20)]
    [InlineData(99, 30)]
    [InlineData(float.NaN, 0)]
    public void A_blend_mixes_the_two_clips_around_its_parameter(float speed, float expected)
    {
        // The clips give 0, 10 and 30 at speeds 0, 2 and 4. Speed 1 lies halfway between the first
        // two and gives 5, speed 3 gives 20, 99 is held at the last clip, and both -1 and NaN fall
        // to the first.
        var blend = new AnimationState(
            "Move", "Speed", (0, Holding(0, Body)), (2, Holding(10, Body)), (4, Holding(30, Body)));
        Animate(new AnimationLayer(blend)).SetFloat(Animator.Hash("Speed"), speed);
        game.RunSeconds(1);

        Assert.Equal(expected, X(Body), 0.01f);
    }

    [Fact]
    public void A_trigger_fades_to_its_state_once_and_the_end_of_the_clip_leads_back()
    {
        var rest = new AnimationState("Rest", Holding(0, Body));
        var hop = new AnimationState("Hop", Holding(10, Body) with { Loops = false });
        var animator = Animate(
            new AnimationLayer(rest, Transition.On("Hop", null, hop, 0.5f), Transition.After(hop, rest, 0)));

        animator.SetTrigger("Hop");
        // Half of the fade of 0.5 seconds has passed, so X is halfway from 0 to 10.
        game.RunSeconds(0.25);
        Assert.Equal(("Hop", 5), (animator.StateName(), MathF.Round(X(Body), 2)));

        // A trigger during the fade must neither restart it, which would throw X back, nor be kept
        // for later, which would start another hop after the return to rest.
        animator.SetTrigger("Hop");
        game.RunFrame();
        Assert.InRange(X(Body), 5, 5.5f);

        // This runs past the end of the one-second hop. The way back has a fade of 0, so X is
        // exactly 0 again.
        game.RunSeconds(1.1);
        Assert.Equal(("Rest", 0), (animator.StateName(), X(Body)));
    }

    [Fact]
    public void A_layer_overrides_only_the_joints_that_it_moves_and_eases_to_its_weight()
    {
        var animator = Animate(
            new AnimationLayer(new AnimationState("Base", Holding(2, Body, Arm))),
            new AnimationLayer(new AnimationState("Wave", Holding(10, Arm))) { StartWeight = 0 });
        game.RunFrame();
        Assert.Equal(2, X(Arm));

        animator.SetLayerWeight(1, 1);
        game.RunFrame();
        Assert.Equal(1, animator.GetLayerWeight(1));
        // The weight already reads 1, but the arm is still on its way from 2 to 10: the pose eases
        // while the getter gives the target.
        Assert.InRange(X(Arm), 2.1f, 5);

        game.RunSeconds(0.2);
        Assert.Equal((2, 10), (X(Body), X(Arm)));
    }

    [Fact]
    public void Switched_off_it_leaves_the_joints_alone_and_switched_on_it_rises_from_where_they_lie()
    {
        var animator = Animate(new AnimationLayer(new AnimationState("Stand", Holding(0, Body))));
        animator.Enabled = false;
        var arm = doll.Joints[Arm];
        (arm.LocalPosition, arm.LocalRotation) = (new Vector3(4, 0, 1), Rotations.FromYaw(90));
        game.RunSeconds(1);
        Assert.Equal(4, X(Arm));

        animator.Enabled = true;
        game.RunFrame();
        // One frame after being switched on, the arm has barely left the place where it was put; a
        // jump to the rest pose would show here.
        Assert.InRange(X(Arm), 3.9f, 4);
        Assert.InRange(Rotations.YawOf(arm.Forward), 85, 90);

        game.RunSeconds(Animator.RecoverySeconds);
        // The clip moves only the body, so the arm returns to the rest pose that Model gives it.
        Assert.Equal((Vector3.UnitZ, Quaternion.Identity), (arm.LocalPosition, arm.LocalRotation));
    }

    [Fact]
    public void Nothing_moves_while_it_is_out_of_sight_or_game_time_is_stopped()
    {
        doll.Object.Add(new Animator([Rising], doll.Joints) { OnlyWhileDrawn = doll });
        game.RunSeconds(1);
        Assert.Equal(0, X(Body));

        // FrameEnded comes too late for the first frame, so the doll is noted as drawn once by
        // hand.
        doll.NoteDrawn();
        game.FrameEnded += doll.NoteDrawn;
        game.RunSeconds(1);
        GameTime.Stop(this);
        game.RunSeconds(1);
        // Of the three seconds run, only the middle one counts, with the doll drawn and time
        // running, so X is 1.
        Assert.Equal(1, X(Body), 0.02f);
    }

    [Fact]
    public void A_copy_starts_from_rest_with_materials_of_its_own_and_keeps_moving()
    {
        Animate(Rising);
        game.RunSeconds(3);
        doll.Materials[0].SetColor("_Color", Color.Red.WithAlpha(0.5f));

        var copy = ModelCopy.Of(doll.Object, parent: null).Get<ModelRenderer>()!;
        copy.NoteDrawn();
        game.FrameEnded += copy.NoteDrawn;
        game.RunSeconds(1);

        Assert.Equal(Color.Red, copy.Materials[0].Paint.Color);
        // The copy has played for one second and stands at 1; had it taken over the doll's three
        // seconds, it would be near 4.
        Assert.Equal(1, copy.Joints[Body].LocalPosition.X, 0.02f);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_curve_meets_its_values_and_never_overshoots_them(bool loops, float end)
    {
        var curve = Curves.Through([0, 1, 10, 10, 2], loops);

        // A looping curve has five spans, the last leading back to the first value, so the second
        // value lies at 0.2 and the end is 0. Without the loop there are four spans, which puts it
        // at 0.25 and ends on 2.
        Assert.Equal(1, curve(loops ? 0.2f : 0.25f), 0.001f);
        Assert.Equal(end, curve(1), 0.001f);
        Assert.All(Enumerable.Range(0, 101), step => Assert.InRange(curve(step / 100f), -0.001f, 10.001f));
    }

    private static Clip Holding(float x, params int[] joints) =>
        new(1, Loops: true, [.. joints.Select(joint => new Track(joint, Channel.X, _ => x))]);

    private Animator Animate(params AnimationLayer[] layers) => doll.Object.Add(new Animator([.. layers], doll.Joints));

    private float X(int joint) => doll.Joints[joint].LocalPosition.X;
}
