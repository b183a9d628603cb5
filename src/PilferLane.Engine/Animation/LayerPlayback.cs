namespace PilferLane.Engine.Animation;

/// <summary>How far one animator has got in one layer.</summary>
internal sealed class LayerPlayback(AnimationLayer layer, int jointCount)
{
    private const float WeightChangePerSecond = 9;

    /// <summary>How quickly a blend follows its parameter, so that a sudden stop does not snap the pose.</summary>
    private const float BlendResponse = 14;

    private readonly JointPose[] pose = new JointPose[jointCount];

    // A fade starts from the pose last shown, not from the old state, so one fade can cut into another smoothly.
    private readonly JointPose[] fadeStart = new JointPose[layer.Transitions.IsEmpty ? 0 : jointCount];
    private float fadeLeft;
    private float fadeSeconds;
    private float time;
    private float blend;
    private float shownWeight = layer.StartWeight;

    public AnimationState State { get; private set; } = layer.Start;

    public float Weight { get; set; } = layer.StartWeight;

    /// <param name="offset">Where in its cycle a looping start state begins.</param>
    public void Restart(float offset)
    {
        State = layer.Start;
        time = State.Loops ? offset : 0;
        fadeLeft = blend = 0;
    }

    public void Advance(AnimationParameters parameters, float delta)
    {
        TakeTransition(parameters);
        shownWeight = Maths.StepToward(shownWeight, Weight, WeightChangePerSecond * delta);
        blend = float.Lerp(blend, parameters[State.Parameter], MathF.Min(1, BlendResponse * delta));
        fadeLeft -= delta;
        time += State.CyclesPerSecond(blend) * delta;
        time = State.Loops ? time - MathF.Floor(time) : MathF.Min(time, 1);
    }

    public void LayOver(Span<JointPose> below)
    {
        if (shownWeight <= 0)
            return;

        Array.Clear(pose);
        State.AddTo(pose, time, blend);
        foreach (int joint in layer.Mask)
        {
            if (fadeLeft > 0)
                pose[joint].MoveToward(fadeStart[joint], fadeLeft / fadeSeconds);
            below[joint].MoveToward(pose[joint], shownWeight);
        }
    }

    private void TakeTransition(AnimationParameters parameters)
    {
        foreach (var (from, to, parameter, seconds) in layer.Transitions)
        {
            if ((from ?? State) != State || !(parameter is { } hash ? parameters[hash] != 0 : time >= 1))
                continue;

            pose.CopyTo(fadeStart, 0);
            (State, time, fadeLeft, fadeSeconds) = (to, 0, seconds, seconds);
            return;
        }
    }
}
