namespace PilferLane.Game.Opponents.BehaviourTree;

/// <summary>
/// A node of a behaviour tree. No node remembers which child ran: each frame starts again from the root.
/// </summary>
public abstract class BTNode
{
    /// <summary>The last result, for the nodes that record it.</summary>
    public NodeState state;

    public abstract NodeState Evaluate();
}
