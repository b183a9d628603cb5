using System.Runtime.CompilerServices;
using PilferLane.Engine.Scenes;

namespace PilferLane.Engine.Animation;

/// <summary>A value for each <see cref="Channel"/> of one joint.</summary>
[InlineArray(Channels)]
internal struct JointPose
{
    private const int Channels = (int)Channel.Height + 1;

    private float first;

    public void MoveToward(in JointPose other, float share)
    {
        for (int i = 0; i < Channels; i++)
            this[i] += (other[i] - this[i]) * share;
    }

    public readonly void ApplyTo(Transform joint, Vector3 restPosition)
    {
        joint.LocalPosition = restPosition + new Vector3(Get(Channel.X), Get(Channel.Y), Get(Channel.Z));
        joint.LocalRotation = Rotations.FromAngles(Get(Channel.Pitch), Get(Channel.Yaw), Get(Channel.Roll));
        joint.LocalScale = Vector3.One + new Vector3(Get(Channel.Width), Get(Channel.Height), Get(Channel.Width));
    }

    private readonly float Get(Channel channel) => this[(int)channel];
}
