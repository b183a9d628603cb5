/*
 * Starts from the theft information that AIController takes from the stolen event, and follows the
 * thief until a limit of time or distance is passed or the theft is over. As the tree's first
 * branch it holds back the others for as long as it doesn't fail.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Runs after whoever carries off one of the opponent's toys. The chase itself never hits.</summary>
public sealed class ChaseThief(AIController ai) : BTNode
{
    private const float maxChaseTime = 8;
    private const float giveUpDistance = 40;
    private const float SpeedBoost = 1.3f;

    private Transform? thief;
    private double chaseStartTime;
    private bool isChasing;

    public override NodeState Evaluate()
    {
        // A different thief restarts the clock in mid-chase.
        if (ai.IsStolen && ai.ThiefTransform.Exists() && (!isChasing || thief != ai.ThiefTransform))
            StartChasing(ai.ThiefTransform);
        if (!isChasing || !thief.Exists())
            return NodeState.Failure;

        if (ShouldStopChasing())
        {
            StopChasing();
            return NodeState.Failure;
        }

        ai.WalkToward(thief.Position);
        return ai.Transform.DistanceTo(thief) <= ai.AttackRange ? NodeState.Success : NodeState.Running;
    }

    private void StartChasing(Transform newThief)
    {
        (thief, chaseStartTime, isChasing) = (newThief, GameTime.Now, true);
        // The boost runs its full time even if the chase ends early, so a second chase within it
        // runs at 1.3 * 1.3 = 1.69 times the speed.
        ai.BoostSpeed(SpeedBoost, maxChaseTime);
        Log.Info($"{ai.CharacterName} starts chasing thief: {newThief.Object.Name}");
    }

    private bool ShouldStopChasing() => !ai.IsStolen
        || GameTime.Now - chaseStartTime > maxChaseTime
        || ai.Transform.DistanceTo(thief!) > giveUpDistance;

    private void StopChasing()
    {
        (thief, isChasing) = (null, false);
        // Without this the next Evaluate would see the same theft and start over.
        ai.SetTheftInfo(false, null);
        Log.Info($"{ai.CharacterName} stopped chasing thief and reset theft status");
    }
}
