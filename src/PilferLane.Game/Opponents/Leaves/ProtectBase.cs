using PilferLane.Engine;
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

    public ProtectBase(AIController ai)
    {
        this.ai = ai;
        GenerateNewPatrolPoint();
    }

    public override NodeState Evaluate()
    {
        if (ai.LockPoint is not { } lockPoint)
            return NodeState.Failure;

        // The leaf is made before its opponent has a base, so the first guard point waits for the base, rather than
        // lie at the middle of the lane and lead every opponent there as the game begins.
        if (!hasPatrolTarget)
            GenerateNewPatrolPoint();

        if (wasRecentlyStolen && !ai.IsStolen)
            stolenTimestamp = GameTime.Now;
        wasRecentlyStolen = ai.IsStolen;
        if (!ai.IsStolen && GameTime.Now - stolenTimestamp >= stolenRecoveryTime)
            return NodeState.Failure;

        if (ai.Transform.DistanceTo(lockPoint) > baseProtectionRadius)
            ai.WalkToward(lockPoint.Position);
        else
            PatrolAroundBase();
        return NodeState.Running;
    }

    private void PatrolAroundBase()
    {
        patrolTimer += GameTime.Delta;
        if (patrolTimer >= patrolChangeInterval || ai.Transform.DistanceTo(currentPatrolTarget) < PointReach)
        {
            GenerateNewPatrolPoint();
            patrolTimer = 0;
        }

        ai.WalkToward(currentPatrolTarget);
    }

    /// <summary>A guard point around the lock point, on the ground where there is some near it.</summary>
    private void GenerateNewPatrolPoint()
    {
        if (ai.LockPoint is not { } lockPoint)
            return;

        var offset = GameRandom.InUnitCircle() * patrolRadius;
        var point = lockPoint.Position + new Vector3(offset.X, 0, offset.Y);
        currentPatrolTarget = ai.Host.Navigation.TryFindNearest(point, GroundSearchDistance, out var ground)
            ? ground
            : point;
        hasPatrolTarget = true;
    }
}
