/*
 * Plays the shipped clips in a headless host and looks at the joints and states that result. The
 * fields create the host before the constructor builds the figure, and xUnit makes a new instance
 * for each test, so no test sees another's pose. Tests set animator parameters, run game time and
 * sample in FrameEnded, which sees the frames in between and not just the last one.
 */
using PilferLane.Engine.Animation;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Content;
using PilferLane.Game.Scenes.Characters;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Content;

/// <summary>The game's own clips on its own figure and toys.</summary>
public sealed class ShippedAnimationTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly Animator figure;
    /// <summary>
    /// The figure's joints by object name; two joints of one name would make the constructor throw.
    /// </summary>
    private readonly Dictionary<string, Transform> joints;

    public ShippedAnimationTests()
    {
        var owner = new SceneObject("Figure");
        var transforms = AnimatedModels.AddFigureJoints(owner, Content);
        figure = AnimatedModels.AddFigureAnimator(owner, Content, transforms);
        joints = transforms.ToDictionary(joint => joint.Object.Name);
    }

    private static GameContent Content => ShippedContent.Value;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_figure_jumps_falls_and_is_on_its_feet_again_even_if_nobody_says_it_landed()
    {
        var states = new List<string>();
        game.FrameEnded += () => states.Add(figure.StateName());

        figure.SetBool("IsGrounded", false);
        figure.SetTrigger("Jump");
        game.RunSeconds(1);
        figure.SetBool("IsGrounded", true);
        game.RunSeconds(1);

        // Distinct keeps the order of first appearance, so this is the path through the states.
        // Only IsGrounded changes after the jump; no trigger announces the landing.
        Assert.Equal(["Jump", "Fall", "Land", "Move"], states.Distinct());
    }

    [Fact]
    public void A_carrying_figure_holds_both_arms_overhead_while_its_legs_take_turns()
    {
        figure.SetFloat("Speed", 5);
        figure.SetLayerWeight(1, 1);
        // Lets the pose settle before the handler below starts to check each frame.
        game.RunSeconds(0.5);

        var strides = new List<float>();
        game.FrameEnded += () =>
        {
            // Changes sign when the other leg takes the lead, so a minimum below -0.3 and a
            // maximum above 0.3 need both legs to have led.
            strides.Add(joints["LeftCalf"].Position.Z - joints["RightCalf"].Position.Z);
            Assert.True(joints["LeftForeArm"].Position is { X: < -0.25f, Y: > 1.4f });
            Assert.True(joints["RightForeArm"].Position is { X: > 0.25f, Y: > 1.4f });
        };
        game.RunSeconds(1);

        Assert.True(strides.Min() < -0.3f && strides.Max() > 0.3f);
    }

    [Fact]
    public void Every_toy_turns_its_key_as_it_walks_and_makes_no_garbage()
    {
        var toys = Content.Models.Values.Where(model => model.Name.StartsWith("toy.")).Select(model =>
        {
            var animator = AnimatedModels.AddToy(new SceneObject(model.Name), Content, model);
            animator.SetFloat("Speed", 1);
            return animator.Object.Get<ModelRenderer>()!;
        }).ToList();
        // The inner lambda captures nothing, so that the handler adds no garbage of its own to the
        // count below.
        game.FrameEnded += () => toys.ForEach(static toy => toy.NoteDrawn());
        // A warm-up, so that what is allocated only once is not counted.
        game.RunSeconds(1);
        var keys = toys.Select(toy => toy.Joints.Single(joint => joint.Object.Name.EndsWith("Key"))).ToList();
        var turns = keys.ConvertAll(key => key.LocalRotation);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        game.RunSeconds(0.4);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // The dot product of two rotations is the cosine of half the angle between them. Near 0
        // the key has therefore turned by half a turn, give or take about 12 degrees.
        Assert.All(keys, (key, i) => Assert.InRange(Quaternion.Dot(key.LocalRotation, turns[i]), -0.1f, 0.1f));
    }
}
