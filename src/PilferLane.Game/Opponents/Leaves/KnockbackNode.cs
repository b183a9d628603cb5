/*
 * Reports Running on every evaluation while the opponent is knocked back, after calling
 * HandleKnockback, and Failure otherwise, but never Success.
 */
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Applies a hit that is still waiting.</summary>
public sealed class KnockbackNode(AIController ai) : BTNode
{
    public override NodeState Evaluate()
    {
        if (!ai.IsKnockedBack)
            return NodeState.Failure;

        ai.HandleKnockback();
        return NodeState.Running;
    }
}
