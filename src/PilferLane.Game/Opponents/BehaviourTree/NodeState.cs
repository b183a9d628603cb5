namespace PilferLane.Game.Opponents.BehaviourTree;

/// <summary>What a node of a behaviour tree answers when it is evaluated.</summary>
public enum NodeState
{
    Running = 0,
    Success = 1,
    Failure = 2,
}
