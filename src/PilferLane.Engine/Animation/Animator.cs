using System.Collections.Immutable;
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Animation;

/// <summary>
/// Poses a model's joints from layers of states, steered by named parameters, on game time.
/// While it is disabled it leaves the joints alone; enabled again, it blends back from wherever they lie.
/// </summary>
public sealed class Animator : SceneComponent
{
    public const float RecoverySeconds = 0.45f;

    private readonly Transform[] joints;
    private readonly Vector3[] restPositions;
    private readonly JointPose[] pose;
    private readonly LayerPlayback[] playbacks;
    private readonly AnimationParameters parameters = new();
    private (Vector3 Position, Quaternion Rotation)[]? lyingPose;
    private bool wasSwitchedOff;
    private float recoveryLeft;

    /// <param name="joints">The joints that the layers' tracks count, in their rest pose.</param>
    public Animator(ImmutableArray<AnimationLayer> layers, Transform[] joints)
    {
        (Layers, this.joints) = (layers, joints);
        restPositions = [.. joints.Select(joint => joint.LocalPosition)];
        pose = new JointPose[joints.Length];
        playbacks = [.. layers.Select(layer => new LayerPlayback(layer, joints.Length))];
    }

    public ImmutableArray<AnimationLayer> Layers { get; }

    /// <summary>When set, the animator rests for as long as this renderer is not being drawn.</summary>
    public ModelRenderer? OnlyWhileDrawn { get; init; }

    /// <summary>The number that stands for a parameter's name; the same in every run.</summary>
    public static int Hash(string name)
    {
        int hash = 17;
        foreach (char letter in name)
            hash = unchecked(hash * 31 + letter);
        return hash;
    }

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    /// <summary>A value that is not finite counts as zero: it would spoil the blend for good.</summary>
    public void SetFloat(int hash, float value) => parameters.Set(hash, float.IsFinite(value) ? value : 0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) => parameters.Set(hash, value ? 1 : 0);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    /// <summary>A trigger lasts for one animation step, whether or not a layer answers to it.</summary>
    public void SetTrigger(int hash) => parameters.Set(hash, 1, isTrigger: true);

    public float GetLayerWeight(int layer) => playbacks[layer].Weight;

    /// <summary>The pose follows the new weight within about a tenth of a second.</summary>
    public void SetLayerWeight(int layer, float weight) => playbacks[layer].Weight = Maths.Clamp01(weight);

    /// <summary>What the lowest layer is playing.</summary>
    public string StateName() => playbacks[0].State.Name;

    internal void Advance(float delta)
    {
        Array.Clear(pose);
        foreach (var playback in playbacks)
        {
            playback.Advance(parameters, delta);
            playback.LayOver(pose);
        }

        parameters.ClearTriggers();
        if (wasSwitchedOff)
            BeginRecovery();
        for (int i = 0; i < joints.Length; i++)
            pose[i].ApplyTo(joints[i], restPositions[i]);
        if (recoveryLeft > 0)
            BlendWithLyingPose(delta);
    }

    protected override void OnEnable()
    {
        parameters.ClearTriggers();
        float offset = Host.Animators.Add(this);
        foreach (var playback in playbacks)
            playback.Restart(offset);
    }

    protected override void OnDisable()
    {
        Host.Animators.Remove(this);
        wasSwitchedOff = !Enabled;
    }

    // Read as late as possible: whoever enables the animator may still move the body in the same frame.
    private void BeginRecovery()
    {
        lyingPose ??= new (Vector3, Quaternion)[joints.Length];
        for (int i = 0; i < joints.Length; i++)
            lyingPose[i] = (joints[i].LocalPosition, joints[i].LocalRotation);
        (wasSwitchedOff, recoveryLeft) = (false, RecoverySeconds);
    }

    private void BlendWithLyingPose(float delta)
    {
        recoveryLeft -= delta;
        float share = Maths.SmoothStep(recoveryLeft / RecoverySeconds);
        for (int i = 0; i < joints.Length; i++)
        {
            joints[i].LocalPosition = Vector3.Lerp(joints[i].LocalPosition, lyingPose![i].Position, share);
            joints[i].LocalRotation = Quaternion.Slerp(joints[i].LocalRotation, lyingPose[i].Rotation, share);
        }
    }
}
