using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Looks for someone to attack: the player or another opponent.</summary>
public sealed class IsPlayerInRange(AIController ai, float range) : BTNode
{
    public override NodeState Evaluate() =>
        state = ai.GetClosestPlayerInRange(range) != null ? NodeState.Success : NodeState.Failure;
}
