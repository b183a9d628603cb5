namespace PilferLane.Game.Opponents.BehaviourTree;

/// <summary>Tries its children in order until one doesn't fail.</summary>
public sealed class Selector(List<BTNode> children) : BTNode
{
    public override NodeState Evaluate()
    {
        foreach (var child in children)
        {
            var result = child.Evaluate();
            if (result != NodeState.Failure)
                return state = result;
        }

        return state = NodeState.Failure;
    }
}
