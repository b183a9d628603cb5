/*
 * Drives the engine through a headless host, frame by frame, to pin down when scene objects,
 * components and scenes change state. StepRecorder components append the names of their lifecycle
 * steps to the shared list, a test arranges work for a coming frame, RunFrame carries it out, and
 * the list is compared with the expected order. An exception thrown inside a callback surfaces
 * from RunFrame, so that call is what a test wraps when it expects a failure. A recorder given a
 * list of its own keeps its steps out of the comparison.
 */
using PilferLane.Engine.Animation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Scenes;

/// <summary>The life of objects and components, and the change of scenes.</summary>
public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly List<string> steps = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_frame_runs_its_stages_in_order_and_destroys_last()
    {
        // Creation and enabling happen inside Add itself, before any frame has run.
        var recorder = new SceneObject("A").Add(new StepRecorder(steps));
        Assert.Equal(["create", "enable"], steps);

        steps.Clear();
        recorder.StartRoutine(NoteNextFrame());
        // The delay of 0.01 has to be over within the one frame run below, or the tween would be
        // missing from the list.
        Tween.Call(null, 0.01f, () => steps.Add("tween"));
        var clip = new Clip(1, Loops: true, [new Track(0, Channel.X, NotePose)]);
        recorder.Object.Add(new Animator([new(new AnimationState("Idle", clip))], [recorder.Transform]));
        var button = ScreenCanvas.Create("Canvas").Object.Add(new ButtonWidget());
        button.Clicked += () => steps.Add("input");
        // Press and release are both queued before the frame, which turns them into one click; it
        // is noted as "input", ahead of the recorder's own start.
        game.Host.Input.Press(Vector2.One);
        game.Host.Input.Release();
        // Destroy only marks the object here: it still exists, goes through the whole frame, and
        // is disabled and destroyed after the end-of-frame routine.
        recorder.Object.Destroy();
        Assert.True(recorder.Exists());
        // A frame as long as one physics step makes "physics" appear exactly once.
        game.RunFrame(GameTime.PhysicsStep);

        Assert.Equal(
            ["input", "start", "physics", "frame", "routine", "tween", "pose", "after", "end", "disable", "destroy"],
            steps);
        Assert.False(recorder.Exists());

        IEnumerator<Wait> NoteNextFrame()
        {
            yield return Wait.NextFrame();
            steps.Add("routine");
            yield return Wait.EndOfFrame();
            steps.Add("end");
        }

        // Stands in for a track's curve, so the moment the animator samples the clip becomes a
        // step in the list.
        float NotePose(float time)
        {
            steps.Add("pose");
            return 0;
        }
    }

    [Fact]
    public void An_object_made_in_mid_frame_starts_in_the_next_and_only_once()
    {
        SceneObject? late = null;
        // The handler is set after Add, so the maker's own "create" and "enable" have passed and
        // "start", inside the first frame, is what triggers the new object.
        new SceneObject("Maker").Add(new StepRecorder([])).During = step =>
        {
            if (step == "start")
                late = new SceneObject("Late").Add(new StepRecorder(steps)).Object;
        };

        // The late object is created and enabled during this frame but gets neither a start nor a
        // frame step from it.
        game.RunFrame(0);
        Assert.Equal(["create", "enable"], steps);

        game.RunFrame(0);
        // Switching off and on again repeats "disable" and "enable" but not "start", so the third
        // frame adds just "frame" and "after". Skip(2) drops the "create" and "enable" already
        // checked.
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
            // During is set in the initializer, so it hears steps from "create" on, and its search
            // must find a camera that is added to the tree after this component.
            var first = root.Add(new StepRecorder(steps) { During = _ => found ??= game.Host.Scenes.Find<Camera>() });
            root.AddChild("Eye").Add(new Camera());
            // Inside the builder no creation step has run yet, although the recorder was added;
            // the steps wait until the builder has returned the whole tree.
            Assert.Empty(steps);
            return first;
        });

        template.Instantiate();

        Assert.Equal("Eye", found?.Object.Name);
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("routine")]
    [InlineData("task")]
    [InlineData("tween")]
    [InlineData("completion")]
    [InlineData("trigger")]
    public void An_exception_ends_its_own_callback_only_and_fails_the_test(string callback)
    {
        // Two owners get the same kind of callback: the first throws, the second must still run in
        // the same frame. RunFrame throws the exception on once the frame's work is done, and the
        // log holds one error.
        Arrange(() => throw new FormatException());
        Arrange(() => steps.Add("the next"));

        Assert.Throws<FormatException>(() => game.RunFrame(GameTime.PhysicsStep));

        Assert.Equal(["the next"], steps);
        Assert.Single(game.Log.At(LogLevel.Error));

        void Arrange(Action action)
        {
            // The separate list keeps the owner's lifecycle steps away, so "the next" is the sole
            // entry expected in the shared one.
            var owner = new SceneObject("Owner").Add(new StepRecorder([]));
            owner.During = step =>
            {
                // Matches for "frame" and "trigger", which are recorder steps; the other names are
                // never noted by a recorder and are arranged in the switch below.
                if (step == callback)
                    action();
            };
            switch (callback)
            {
                case "routine": owner.StartRoutine(Routine(action)); break;
                case "task": Later(action).Forget(); break;
                case "tween": Tween.Run(null, 1, _ => action()); break;
                case "completion": Tween.Call(null, 0, action); break;
                case "trigger": PutIntoTrigger(owner.Object); break;
            }
        }

        static IEnumerator<Wait> Routine(Action action)
        {
            yield return Wait.NextFrame();
            action();
        }

        static async Task Later(Action action)
        {
            await Wait.NextFrame();
            action();
        }

        static void PutIntoTrigger(SceneObject character)
        {
            // The sibling count has grown by one when the second owner is placed, which puts the
            // two 10 units apart along X, so a capsule meets its own pad and not the neighbour's.
            character.Transform.Position = Vector3.UnitX * 10 * character.Transform.Parent!.Children.Count;
            character.Add(new CapsuleCollider());
            character.AddChild("Pad").Add(new BoxCollider { IsTrigger = true });
        }
    }

    [Fact]
    public void What_has_been_destroyed_stays_absent_and_nothing_runs_on_for_it()
    {
        var parent = new SceneObject("Parent");
        var child = parent.AddChild("Child").Add(new StepRecorder(steps));
        // Both calls belong to the child. Its destruction must silence the one due at once as well
        // as the one due in a second.
        var tween = child.CallAfter(1, () => steps.Add("completed"));
        child.CallAfter(0, () => steps.Add("called"));

        parent.DestroyNow();
        // Completing a tween normally runs its callback; for a destroyed owner it must not, and
        // moving the child out of its parent must not bring it back either.
        tween.Kill(complete: true);
        child.Transform.SetParent(null);
        game.RunFrame();

        Assert.Equal(["create", "enable", "disable", "destroy"], steps);
        Assert.Null(game.Host.Scenes.Find<StepRecorder>());
        Assert.True(child.Lifetime.IsCancellationRequested);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_reported_and_never_takes_over()
    {
        var old = new SceneObject("Old");
        game.Host.Scenes.LoadFailed += error => steps.Add(error.Message);
        game.Host.Scenes.Register("Broken", _ => throw new FormatException("no ground"));

        game.Host.Scenes.Load("Broken");

        // The builder's exception comes out of the frame after Load, not out of Load, and
        // LoadFailed has been raised with it by then.
        Assert.Throws<FormatException>(() => game.RunFrame());
        Assert.Equal(["no ground"], steps);
        Assert.True(old.Exists());
    }

    [Fact]
    public void A_held_scene_takes_over_when_allowed_and_leaves_only_the_survivors()
    {
        var old = new SceneObject("Old").Add(new StepRecorder([]));
        old.During = step =>
        {
            // While the old scene is being torn down, making a new object is refused, since it
            // would belong to a scene that is going away.
            if (step == "destroy")
                Assert.Throws<InvalidOperationException>(() => new SceneObject("Too late"));
        };
        var survivor = new SceneObject("Survivor");
        survivor.KeepAcrossScenes();
        game.Host.Scenes.Register("Next", async root =>
        {
            // Waiting a frame makes the build span several frames, so the load has to carry on
            // across them.
            await Wait.NextFrame();
            root.AddChild("New").Add(new StepRecorder(steps));
        });

        var load = game.Host.Scenes.Load("Next");
        // With activation held back, five frames are enough to finish the build, yet the old scene
        // stays and the new recorder has not even had its "create".
        load.AllowActivation = false;
        game.RunFrames(5);
        Assert.True(load.IsReady && old.Exists());
        Assert.Empty(steps);

        load.AllowActivation = true;
        game.RunFrame();
        Assert.Equal(["create", "enable"], steps);
        Assert.Equal(("Next", false, true), (game.Host.Scenes.ActiveSceneName, old.Exists(), survivor.IsActive));
        // Five held frames and one for the change make six: game time runs on through a scene
        // change and does not start again.
        Assert.Equal(6 * HeadlessHost.FrameSeconds, GameTime.Now, 1e-6);
    }

    [Fact]
    public void Positive_yaw_turns_right_positive_pitch_looks_down_and_children_follow()
    {
        var parent = new SceneObject("Parent").Transform;
        var child = parent.Object.AddChild("Child", Vector3.UnitZ).Transform;
        AssertNear(Vector3.UnitZ, child.Position);

        (parent.Position, parent.Rotation, parent.LocalScale) = (Vector3.UnitY, Rotations.FromYaw(90), new Vector3(2));
        // The child's local offset (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw of 90 to
        // (2, 0, 0) and moved up by the parent's position to (2, 1, 0).
        AssertNear(new Vector3(2, 1, 0), child.Position);

        // Rotation and Position take world values: the child looks straight down and lands on the
        // given point despite the parent's yaw, scale and offset.
        child.Rotation = Rotations.FromAngles(90, 0);
        child.Position = new Vector3(5, 6, 7);
        AssertNear(-Vector3.UnitY, child.Forward);
        AssertNear(new Vector3(5, 6, 7), child.Position);

        static void AssertNear(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
    }
}
