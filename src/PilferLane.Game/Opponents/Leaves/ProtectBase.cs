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

    private void GenerateNewPatrolPoint()
    {
        if (ai.LockPoint is not { } lockPoint)
            return;

        var offset = GameRandom.InUnitCircle() * patrolRadius;
        currentPatrolTarget = lockPoint.Position + new Vector3(offset.X, 0, offset.Y);
        if (ai.Host.Navigation.TryFindNearest(currentPatrolTarget, GroundSearchDistance, out var ground))
            currentPatrolTarget = ground;
    }
}
