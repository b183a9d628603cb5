namespace PilferLane.Game.Opponents.BehaviourTree;

/// <summary>Runs its children in order for as long as they succeed.</summary>
public sealed class Sequence(List<BTNode> children) : BTNode
{
    public override NodeState Evaluate()
    {
        foreach (var child in children)
        {
            var result = child.Evaluate();
            if (result != NodeState.Success)
                return state = result;
        }

        return state = NodeState.Success;
    }
}
