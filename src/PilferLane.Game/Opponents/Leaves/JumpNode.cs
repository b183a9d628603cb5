using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>A spare leaf that always succeeds. Opponents don't jump, so their tree leaves it out.</summary>
public sealed class JumpNode(AIController ai) : BTNode
{
    public AIController Opponent { get; } = ai;

    public override NodeState Evaluate() => NodeState.Success;
}
