using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly List<string> steps = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_frame_runs_its_stages_in_order_and_destroys_last()
    {
        var recorder = new SceneObject("A").Add(new StepRecorder(steps));
        Assert.Equal(["create", "enable"], steps);

        steps.Clear();
        recorder.StartRoutine(NoteNextFrame());
        Tween.Call(null, 0.01f, () => steps.Add("tween"));
        recorder.Object.Destroy();
        Assert.True(recorder.Exists());
        game.RunFrame(GameTime.PhysicsStep);

        Assert.Equal(["start", "physics", "frame", "routine", "tween", "after", "disable", "destroy"], steps);
        Assert.False(recorder.Exists());

        IEnumerator<Wait> NoteNextFrame()
        {
            yield return Wait.NextFrame();
            steps.Add("routine");
        }
    }

    [Fact]
    public void An_object_made_in_mid_frame_starts_in_the_next_and_only_once()
    {
        SceneObject? late = null;
        new SceneObject("Maker").Add(new StepRecorder([])).During = step =>
        {
            if (step == "start")
                late = new SceneObject("Late").Add(new StepRecorder(steps)).Object;
        };

        game.RunFrame(0);
        Assert.Equal(["create", "enable"], steps);

        game.RunFrame(0);
        late!.SetActive(false);
        late.SetActive(true);
        game.RunFrame(0);
        Assert.Equal(["start", "frame", "after", "disable", "enable", "frame", "after"], steps.Skip(2));
    }

    [Fact]
    public void A_template_is_whole_and_searchable_before_its_first_creation_step()
    {
        Camera? found = null;
        var template = new Template<StepRecorder>("Rig", root =>
        {
            var first = root.Add(new StepRecorder(steps) { During = _ => found ??= game.Host.Scenes.Find<Camera>() });
            root.AddChild("Eye").Add(new Camera());
            Assert.Empty(steps);
            return first;
        });

        template.Instantiate();

        Assert.Equal("Eye", found?.Object.Name);
    }

    [Fact]
    public void An_exception_ends_its_own_callback_only_and_fails_the_test()
    {
        new SceneObject("Faulty").Add(new StepRecorder([])).During = step => Assert.NotEqual("frame", step);
        new SceneObject("Sound").Add(new StepRecorder(steps));

        Assert.ThrowsAny<Exception>(() => game.RunFrame(0));

        Assert.Equal(["frame", "after"], steps.TakeLast(2));
        Assert.Single(game.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_held_scene_takes_over_when_allowed_and_leaves_only_the_survivors()
    {
        var old = new SceneObject("Old").Add(new StepRecorder([]));
        old.During = step =>
        {
            if (step == "destroy")
                Assert.Throws<InvalidOperationException>(() => new SceneObject("Too late"));
        };
        var survivor = new SceneObject("Survivor");
        survivor.KeepAcrossScenes();
        game.Host.Scenes.Register("Next", async root =>
        {
            await Wait.NextFrame();
            root.AddChild("New").Add(new StepRecorder(steps));
        });

        var load = game.Host.Scenes.Load("Next");
        load.AllowActivation = false;
        game.RunFrames(5);
        Assert.True(load.IsReady && old.Exists());
        Assert.Empty(steps);

        load.AllowActivation = true;
        game.RunFrame();
        Assert.Equal(["create", "enable"], steps);
        Assert.Equal(("Next", false, true), (game.Host.Scenes.ActiveSceneName, old.Exists(), survivor.IsActive));
    }

    [Fact]
    public void Positive_yaw_turns_right_positive_pitch_looks_down_and_children_follow()
    {
        var parent = new SceneObject("Parent").Transform;
        var child = parent.Object.AddChild("Child", Vector3.UnitZ).Transform;
        AssertNear(Vector3.UnitZ, child.Position);

        (parent.Position, parent.Rotation, parent.LocalScale) = (Vector3.UnitY, Rotations.FromYaw(90), new Vector3(2));
        AssertNear(new Vector3(2, 1, 0), child.Position);

        child.Rotation = Rotations.FromAngles(90, 0);
        child.Position = new Vector3(5, 6, 7);
        AssertNear(-Vector3.UnitY, child.Forward);
        AssertNear(new Vector3(5, 6, 7), child.Position);

        static void AssertNear(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
    }
}
