/*
 * Drives a headless host through frames and checks how far waits, routines and tweens have come by
 * then. A test starts timed work that leaves notes in the steps list or sets a captured value,
 * runs the host for some seconds or frames, and compares. The steps recorder, NoteAfter and the
 * tween callbacks write to the same list, so its order shows which ran first within a frame. xUnit
 * makes a new instance for every test, so host and list start out fresh, and Dispose ends the
 * host.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Tests.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Harness;

namespace PilferLane.Engine.Tests.Timing;

/// <summary>Game time, waits, timed routines and tweens.</summary>
public sealed class TimingTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly List<string> steps = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Physics_takes_fifty_steps_a_second_and_a_stall_is_clamped()
    {
        new SceneObject("A").Add(new StepRecorder(steps));
        // Two seconds at fifty steps a second make 100. They are counted before the long frame
        // below, which could add steps of its own.
        game.RunSeconds(2);
        Assert.Equal(100, steps.Count(step => step == "physics"));

        // One frame claims to last 60 seconds, yet the clock moves from 2 by no more than
        // LongestFrame.
        game.RunFrame(60);
        Assert.Equal(2 + GameTime.LongestFrame, GameTime.Now, 1e-4);
    }

    [Fact]
    public void Game_time_stands_until_the_last_holder_resumes_while_frames_and_real_time_go_on()
    {
        new SceneObject("A").Add(new StepRecorder(steps));
        NoteAfter(Wait.Seconds(0.5f), "game wait").Forget();
        NoteAfter(Wait.RealSeconds(0.5f), "real wait").Forget();
        Tween.Call(null, 0.5f, () => steps.Add("game call"));
        Tween.Call(null, 0.5f, () => steps.Add("real call")).OnRealTime();

        GameTime.Stop("first");
        GameTime.Stop("second");
        // Stops are held by name: "second" still holds after this, so game time goes on standing.
        GameTime.Resume("first");
        game.RunSeconds(1);
        // Distinct keeps the first occurrence of each note in order. "physics" is missing because
        // no physics step runs while game time stands, whereas the frame steps and the real-time
        // work carry on.
        Assert.Equal(["create", "enable", "start", "frame", "after", "real wait", "real call"], steps.Distinct());

        GameTime.Resume("second");
        // The host runs sixty frames a second, so half a second is 30 frames: after 29 the wait is
        // still open, and the next frame ends it. The second spent stopped counts for nothing.
        game.RunFrames(29);
        Assert.DoesNotContain("game wait", steps);
        game.RunFrame();
        Assert.Equal(["physics", "game wait", "game call"], steps.Distinct().TakeLast(3));
    }

    [Fact]
    public void A_task_outlives_its_owners_deactivation_but_a_routine_does_not()
    {
        // The recorder gets a list of its own, so that its steps do not mix with the notes
        // compared at the end.
        var owner = new SceneObject("Owner").Add(new StepRecorder([]));
        owner.StartRoutine(Routine("deactivated"));
        NoteAfter(Wait.Seconds(1, owner.Lifetime), "task").Forget();
        NoteAfter(Wait.Seconds(3, owner.Lifetime), "cancelled").Forget();

        // Switching off ends the routine begun above for good; switching on again does not revive
        // it. The waits are bound to Lifetime, which lasts until the object is destroyed.
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        owner.StartRoutine(Routine("stopped")).Stop();
        owner.StartRoutine(Routine("routine"));
        game.RunSeconds(2);
        // Destruction comes at two seconds, after the one-second work and before the three-second
        // wait. The two further seconds pass that mark, so "cancelled" would show up if the wait
        // had survived.
        owner.Object.DestroyNow();
        game.RunSeconds(2);

        Assert.Equal(["task", "routine"], steps);

        IEnumerator<Wait> Routine(string note)
        {
            yield return Wait.Seconds(1);
            steps.Add(note);
        }
    }

    [Fact]
    public void A_task_finished_on_another_thread_goes_on_in_the_frame_loop()
    {
        var outside = new TaskCompletionSource();
        int resumedOn = 0;
        AwaitOutside().Forget();
        var other = new Thread(outside.SetResult);
        other.Start();
        // Join makes sure the result is set before the check. A resumedOn of 0 then means the
        // awaiting code did not run on in the other thread, but waits for a frame.
        other.Join();
        Assert.Equal(0, resumedOn);

        game.RunFrame();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async Task AwaitOutside()
        {
            await outside.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>
    /// The numbers are the eased progress at 0.25 and 0.75. OutQuad, for example, gives 1 - 0.75² =
    /// 0.4375 and 1 - 0.25² = 0.9375. InBack dips below 0 and OutBack passes 1, so progress must
    /// not be clamped on the way.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.4375, 0.9375)]
    [InlineData(Ease.InOutQuad, 0.125, 0.875)]
    [InlineData(Ease.OutCubic, 0.578, 0.984)]
    [InlineData(Ease.InOutSine, 0.146, 0.854)]
    [InlineData(Ease.InBack, -0.064, 0.183)]
    [InlineData(Ease.OutBack, 0.817, 1.064)]
    public void A_tween_follows_its_ease_and_ends_exactly(Ease ease, double atQuarter, double atThreeQuarters)
    {
        float value = 0;
        Tween.Run(null, 1, progress => value = progress).WithEase(ease);

        game.RunSeconds(0.25);
        Assert.Equal(atQuarter, value, 0.001);
        game.RunSeconds(0.5);
        Assert.Equal(atThreeQuarters, value, 0.001);
        game.RunSeconds(0.25);
        // No tolerance here: the end has to be exactly 1, whatever rounding the summed frame times
        // carry.
        Assert.Equal(1, value);
    }

    [Fact]
    public void A_tween_begun_in_a_long_frame_ends_with_a_wait_of_the_same_length_begun_with_it()
    {
        new SceneObject("A").Add(new StepRecorder([])).During = step =>
        {
            if (step != "start")
                return;
            Tween.Call(null, 1, () => steps.Add("tween"));
            NoteAfter(Wait.Seconds(1), "wait").Forget();
        };

        // Both begin in the start step inside this long frame, and its length must not be taken
        // off their second: 59 more frames leave them open, and the 60th ends both.
        game.RunFrame(GameTime.LongestFrame);
        game.RunFrames(59);
        Assert.Empty(steps);
        game.RunFrame();
        // The wait comes first although the tween was begun before it, so within a frame waits go
        // on ahead of tweens.
        Assert.Equal(["wait", "tween"], steps);
    }

    /// <summary>
    /// The value runs from 0 to 10 in one second and is read at 1.25. The extra quarter is 2.5:
    /// dropped by None, counted from 0 by Restart, back from 10 by BackAndForth and on from 10 by
    /// Incremental.
    /// </summary>
    [Theory]
    [InlineData(Loop.None, 10)]
    [InlineData(Loop.Restart, 2.5)]
    [InlineData(Loop.BackAndForth, 7.5)]
    [InlineData(Loop.Incremental, 12.5)]
    public void A_tween_goes_on_past_its_end_as_its_loop_says(Loop loop, float expected)
    {
        float value = 0;
        Tween.To(null, () => value, v => value = v, 10, 1).WithEase(Ease.Linear).Looping(loop);
        game.RunSeconds(1.25);
        Assert.Equal(expected, value, 0.01);
    }

    [Fact]
    public void Each_step_of_a_sequence_starts_where_the_last_one_stopped()
    {
        float value = 0;
        Tween.Sequence(null, To(10), Tween.Pause(1), To(4)).Looping(Loop.Restart);

        // Read every half second: up to 10, a pause of one second, then down towards 4. The 7 is
        // halfway between 10 and 4, which shows that the last step reads its start when it begins.
        // At three seconds the loop is back at 0.
        foreach (float expected in new[] { 5, 10, 10, 10, 7, 0, 5 })
        {
            game.RunFrames(30);
            Assert.Equal(expected, value, 0.01);
        }

        Tween To(float end) => Tween.To(null, () => value, v => value = v, end, 1).WithEase(Ease.Linear);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killed_tween_completes_only_when_asked_to(bool complete)
    {
        var transform = new SceneObject("A").Transform;
        transform.TweenScale(3, 1).OnComplete(() => steps.Add("done"));

        // No frame has run yet, so the scale is still 1. Completing jumps to 3 and calls
        // OnComplete once; otherwise both stay as they are. The two seconds after it show that
        // nothing goes on running.
        Tween.KillAll(transform, complete);
        game.RunSeconds(2);

        Assert.Equal(complete ? (3, 1) : (1, 0), ((int)transform.LocalScale.X, steps.Count));
    }

    [Fact]
    public void Waiting_loops_and_information_lines_that_are_off_make_no_garbage()
    {
        Tick().Forget();

        // Tick has already run to its first await, so starting it is not measured. Building the
        // interpolated text would allocate in every frame, so 0 also shows that it is not built
        // while information lines are off.
        Assert.Equal(0, Garbage.BytesOf(() => game.RunFrames(100)));

        static async Task Tick()
        {
            while (true)
            {
                Log.Info($"Frame {GameTime.Frame} took {GameTime.Delta:F2}");
                await Wait.NextFrame();
            }
        }
    }

    /// <summary>
    /// The note is added only if the wait runs out; a cancelled wait never gets as far as Add.
    /// </summary>
    private async Task NoteAfter(Wait wait, string note)
    {
        await wait;
        steps.Add(note);
    }
}
