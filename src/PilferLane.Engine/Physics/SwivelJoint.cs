using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace PilferLane.Engine.Physics;

/// <summary>A hip, shoulder or neck: the limb swings within a cone and twists a little about its own length.</summary>
/// <param name="Middle">The axis of the cone, in the parent's space.</param>
public sealed record SwivelJoint(Vector3 Middle, float Swing, float Twist) : BodyJoint
{
    internal override void Limit(SolverBody parent, SolverBody child)
    {
        var limb = Middle.Y < 0 ? -Vector3.UnitY : Vector3.UnitY;
        parent.World.CreateConstraint<ConeLimit>(parent, child)
            .Initialize(Middle.Direction(), limb, AngularLimit.FromDegree(0, Swing));
        parent.World.CreateConstraint<TwistAngle>(parent, child)
            .Initialize(limb, limb, AngularLimit.FromDegree(-Twist, Twist));
    }
}
