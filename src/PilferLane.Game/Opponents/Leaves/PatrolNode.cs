using PilferLane.Engine;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>
/// With nothing better to do, the opponent strolls from one random point to the next and lingers at each.
/// </summary>
public sealed class PatrolNode(AIController ai) : BTNode
{
    private const int Attempts = 15;
    private const int IntelligentAttempts = 30;
    private const float GroundSearchDistance = 2;

    /// <summary>A shorter stop is no rest. Without it, a thief who waits at a locked base would fidget.</summary>
    private const float SettleSeconds = 0.4f;

    // Opponents above this intelligence don't bother with a point nearer than this share of their patrol radius.
    private const float ChoosyIntelligence = 0.6f;
    private const float ShortestStroll = 0.2f;

    private Vector3 patrolTarget;
    private bool destinationSet;
    private bool isWaiting;
    private float waitTimer;
    private float restTimer;

    public static bool IsGoodPatrolPoint(Vector3 point, Vector3 center, AIBotSettings settings) =>
        settings.Intelligence <= ChoosyIntelligence
        || Vector3.Distance(point, center) >= ShortestStroll * settings.PatrolRadius;

    public static float GetWaitTime(AIBotSettings settings) =>
        GameRandom.Range(0.7f, 1.3f) * settings.PatrolWaitTime * (1 - 0.5f * settings.Intelligence);

    public override NodeState Evaluate()
    {
        ai.animController?.UpdateMovementAnimation();
        if (ai.Settings is not { } settings)
            return state = NodeState.Failure;

        if (!isWaiting)
            return state = Stroll(settings);

        waitTimer -= GameTime.Delta;
        if (waitTimer <= 0)
            ResetPatrol();
        return state = NodeState.Running;
    }

    public void ResetPatrol() => (destinationSet, isWaiting, waitTimer) = (false, false, 0);

    public bool FindRandomPoint(Vector3 center, float range, out Vector3 result, AIBotSettings settings)
    {
        int attempts = settings.ShouldMakeIntelligentDecision() ? IntelligentAttempts : Attempts;
        for (int i = 0; i < attempts; i++)
        {
            float spread = settings.Intelligence switch
            {
                > 0.7f => GameRandom.Range(0.3f * range, 0.8f * range),
                < 0.3f => GameRandom.Range(0.1f * range, range),
                _ => range,
            };
            var candidate = center + GameRandom.InUnitSphere().Flat() * spread;
            if (ai.Host.Navigation.TryFindNearest(candidate, GroundSearchDistance, out result)
                && IsGoodPatrolPoint(result, center, settings))
            {
                return true;
            }
        }

        result = center;
        return false;
    }

    private NodeState Stroll(AIBotSettings settings)
    {
        // Another branch may have led the opponent elsewhere, or a door may bar the way: the point is then given up.
        restTimer = ai.IsAtRest ? restTimer + GameTime.Delta : 0;
        if (!destinationSet || (restTimer > SettleSeconds && !IsAtPoint(settings)))
        {
            destinationSet = FindRandomPoint(ai.Transform.Position, settings.PatrolRadius, out patrolTarget, settings);
            if (!destinationSet)
                return NodeState.Failure;

            ai.MoveTo(patrolTarget);
        }

        if (IsAtPoint(settings))
            (isWaiting, waitTimer) = (true, GetWaitTime(settings));
        return NodeState.Running;
    }

    private bool IsAtPoint(AIBotSettings settings) => ai.Transform.DistanceTo(patrolTarget) < settings.ReachThreshold;
}
