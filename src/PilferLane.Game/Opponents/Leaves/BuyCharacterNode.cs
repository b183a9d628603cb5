using PilferLane.Engine.Scenes;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Takes the chosen walker for the opponent's base. Opponents have no money and pay nothing.</summary>
public sealed class BuyCharacterNode(AIController ai) : BTNode
{
    public override NodeState Evaluate()
    {
        var toy = ai.targetTradeable;
        if (!toy.Exists() || !ai.HasRoomAtHome || ai.IsDown || !toy.OnAIGetBuy(ai.CharacterIdentity))
            return NodeState.Failure;

        toy.MarkAsSold();
        ai.targetTradeable = null;
        return NodeState.Success;
    }
}
