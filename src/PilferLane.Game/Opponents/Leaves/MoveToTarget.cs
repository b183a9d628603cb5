/*
 * Fails without an existing target; otherwise it orders the walk before testing the range, so even
 * the evaluation that reports Success has called WalkToward.
 */
using PilferLane.Engine.Scenes;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Walks up to the opponent's attack target.</summary>
public sealed class MoveToTarget(AIController ai) : BTNode
{
    public override NodeState Evaluate()
    {
        if (!ai.target.Exists())
            return NodeState.Failure;

        ai.WalkToward(ai.target.Position);
        return ai.IsInAttackRange() ? NodeState.Success : NodeState.Running;
    }
}
