using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>
/// Keeps the opponent near its lock point during a theft, for a while after it, and as the game begins.
/// </summary>
public sealed class ProtectBase : BTNode
{
    private const float baseProtectionRadius = 12;
    private const float patrolRadius = 8;
    private const float patrolChangeInterval = 4;
    private const float stolenRecoveryTime = 15;
    private const float PointReach = 2;
    private const float GroundSearchDistance = 5;

    private readonly AIController ai;
    private Vector3 currentPatrolTarget;
    private bool hasPatrolTarget;
    private float patrolTimer;
    private bool wasRecentlyStolen;
    private double stolenTimestamp;

    public ProtectBase(AIController ai) => this.ai = ai;

    public override NodeState Evaluate()
    {
        if (ai.LockPoint is not { } lockPoint)
            return NodeState.Failure;

        // The leaf is made before its opponent has a base, so the first guard point waits for the base.
        if (!hasPatrolTarget)
            (currentPatrolTarget, hasPatrolTarget) = (DrawPatrolPoint(lockPoint), true);

        if (wasRecentlyStolen && !ai.IsStolen)
            stolenTimestamp = GameTime.Now;
        wasRecentlyStolen = ai.IsStolen;
        if (!ai.IsStolen && GameTime.Now - stolenTimestamp >= stolenRecoveryTime)
            return NodeState.Failure;

        if (ai.Transform.DistanceTo(lockPoint) > baseProtectionRadius)
            ai.WalkToward(lockPoint.Position);
        else
            PatrolAroundBase(lockPoint);
        return NodeState.Running;
    }

    private void PatrolAroundBase(Transform lockPoint)
    {
        patrolTimer += GameTime.Delta;
        if (patrolTimer >= patrolChangeInterval || ai.Transform.DistanceTo(currentPatrolTarget) < PointReach)
        {
            currentPatrolTarget = DrawPatrolPoint(lockPoint);
            patrolTimer = 0;
        }

        ai.WalkToward(currentPatrolTarget);
    }

    private Vector3 DrawPatrolPoint(Transform lockPoint)
    {
        var offset = GameRandom.InUnitCircle() * patrolRadius;
        var point = lockPoint.Position + new Vector3(offset.X, 0, offset.Y);
        return ai.Host.Navigation.TryFindNearest(point, GroundSearchDistance, out var ground) ? ground : point;
    }
}
