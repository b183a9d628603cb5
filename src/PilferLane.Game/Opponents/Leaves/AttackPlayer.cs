using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Opponents.BehaviourTree;

namespace PilferLane.Game.Opponents.Leaves;

/// <summary>Hits the opponent's target, with a pause between any two hits.</summary>
public sealed class AttackPlayer(AIController ai) : BTNode
{
    private const float AttackCooldown = 1.5f;

    private double lastAttackTime;

    public override NodeState Evaluate()
    {
        if (GameTime.Now - lastAttackTime < AttackCooldown)
            return NodeState.Running;
        if (ai.IsDown || !ai.target.Exists() || !ai.IsInAttackRange())
            return NodeState.Failure;
        if (ai.target.Object.Get<ICharacterIdentity>() is not { } targetCharacter)
            return NodeState.Failure;

        ai.Attack();
        ApplyDamageToTarget(targetCharacter);
        lastAttackTime = GameTime.Now;
        Log.Info($"{ai.CharacterName} attacked {targetCharacter.CharacterName}");
        return NodeState.Success;
    }

    private void ApplyDamageToTarget(ICharacterIdentity targetCharacter)
    {
        ai.animController?.ChangeAttackState();
        targetCharacter.TakeDamage(ai.Transform.Position, ai.Settings?.AttackForce ?? 0);
    }
}
