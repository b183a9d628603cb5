namespace PilferLane.Game.Opponents.BehaviourTree;

/// <summary>Succeeds while a condition holds.</summary>
public sealed class ConditionNode(Func<bool> condition) : BTNode
{
    public override NodeState Evaluate() => condition() ? NodeState.Success : NodeState.Failure;
}
