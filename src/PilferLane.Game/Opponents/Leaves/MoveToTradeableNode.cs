/*
 * Fails when no toy is chosen or the chosen one is destroyed; otherwise it walks toward the toy
 * and reports Success once within BuyingReach.
 */
using PilferLane.Engine;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Walks up to the toy that the opponent means to buy.</summary>
public sealed class MoveToTradeableNode(AIController ai) : BTNode
{
    private const float BuyingReach = 2;

    public override NodeState Evaluate()
    {
        if (ai.targetTradeable is not { } toy)
            return NodeState.Failure;

        Log.Info($"{toy.IsAvailable}MoveToTradeableNode");
        // A destroyed toy can still be referenced by targetTradeable, so the null test above
        // doesn't cover it.
        if (toy.IsDestroyed)
            return NodeState.Failure;

        ai.WalkToward(toy.Transform.Position);
        Log.Info("MoveTo buy abc");
        return ai.Transform.DistanceTo(toy.Transform) <= BuyingReach ? NodeState.Success : NodeState.Running;
    }
}
