using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>After a hit, heads for home, where stepping on the lock pad shuts the door.</summary>
public sealed class GoToLockBase(AIController ai) : BTNode
{
    public override NodeState Evaluate()
    {
        if (ai.LockPoint is not { } lockPoint)
            return NodeState.Failure;

        ai.WalkToward(lockPoint.Position);
        return ai.Transform.DistanceTo(lockPoint) < ai.AttackRange ? NodeState.Success : NodeState.Running;
    }
}
