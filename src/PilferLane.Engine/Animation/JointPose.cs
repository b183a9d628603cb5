/*
 * Holds one joint's offsets from rest as a row of floats, which clips add to by channel index,
 * layers blend with MoveToward, and ApplyTo turns into a Transform's local position, rotation and
 * scale.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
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
        // A 256-bit vector holds eight floats, exactly one per channel; with fewer channels this
        // load would throw, and a ninth would never be blended.
        var from = Vector256.Create<float>(this);
        (from + (Vector256.Create<float>(other) - from) * share).CopyTo(this);
    }

    public readonly void ApplyTo(Transform joint, Vector3 restPosition)
    {
        joint.LocalPosition = restPosition + new Vector3(Get(Channel.X), Get(Channel.Y), Get(Channel.Z));
        var angles = new Vector3(Get(Channel.Pitch), Get(Channel.Yaw), Get(Channel.Roll));
        joint.LocalRotation = angles == Vector3.Zero ? Quaternion.Identity : Rotations.FromAngles(angles);
        joint.LocalScale = Vector3.One + new Vector3(Get(Channel.Width), Get(Channel.Height), Get(Channel.Width));
    }

    private readonly float Get(Channel channel) => this[(int)channel];
}
