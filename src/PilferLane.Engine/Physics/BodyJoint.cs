using SolverBody = Jitter2.Dynamics.RigidBody;

namespace PilferLane.Engine.Physics;

/// <summary>
/// Limits how a body turns about its object's origin, where it is pinned to the nearest body above it.
/// Angles are in degrees from the rest pose, in which the two are turned alike.
/// </summary>
public abstract record BodyJoint
{
    /// <summary>Called with both bodies in the rest pose and facing along the world's axes.</summary>
    internal abstract void Limit(SolverBody parent, SolverBody child);
}
