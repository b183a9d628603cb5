using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace PilferLane.Engine.Physics;

/// <summary>A knee or an elbow: it only pitches. Positive pitch swings a hanging limb backwards.</summary>
public sealed record HingedJoint(float MinPitch, float MaxPitch) : BodyJoint
{
    internal override void Limit(SolverBody parent, SolverBody child) => parent.World
        .CreateConstraint<HingeAngle>(parent, child)
        .Initialize(Vector3.UnitX, AngularLimit.FromDegree(MinPitch, MaxPitch));
}
