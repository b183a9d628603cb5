/*
 * Checks the pause, the opponent's own state and the target's range in that order, then strikes
 * through AIController.Attack and the target's TakeDamage. Success lets the enclosing sequence go
 * on to GoToLockBase in the same frame.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Hits the opponent's target, with a pause between any two hits.</summary>
public sealed class AttackPlayer(AIController ai) : BTNode
{
    private const float attackCooldown = 1.5f;

    private ICharacterIdentity? targetCharacter;
    private double lastAttackTime;

    public override NodeState Evaluate()
    {
        // Running, unlike Failure, keeps the selector from falling through to patrol during the
        // pause.
        if (GameTime.Now - lastAttackTime < attackCooldown)
            return NodeState.Running;
        if (ai.IsDown || !ai.target.Exists() || !ai.IsInAttackRange())
            return NodeState.Failure;

        targetCharacter = ai.target.Object.Get<ICharacterIdentity>();
        if (targetCharacter == null)
            return NodeState.Failure;

        ai.Attack();
        ApplyDamageToTarget();
        lastAttackTime = GameTime.Now;
        Log.Info($"{ai.CharacterName} attacked {targetCharacter.CharacterName}");
        return NodeState.Success;
    }

    /// <summary>
    /// Hits whomever the last Evaluate looked up, without checking the range again.
    /// </summary>
    public void ApplyDamageToTarget()
    {
        if (targetCharacter == null)
            return;

        ai.animController?.ChangeAttackState();
        targetCharacter.TakeDamage(ai.Transform.Position, ai.AttackForce);
    }
}
