using PilferLane.Engine;
using PilferLane.Engine.Audio;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Opponents;

namespace PilferLane.Game.Player.Equipment;

/// <summary>Swings the equipped attack item and knocks down the nearest opponent in front of the player.</summary>
public sealed class CharacterAttack : HeldEquipment
{
    /// <summary>The cosine of how far off straight ahead a target may be: 60 degrees.</summary>
    private const float LeastFacing = 0.5f;

    public required CharacterAnimationManager _characterAnimationManager;
    public float attackRadius = 3;
    public LayerMask enemyLayer;

    /// <summary>The strength of the knock-down; an attack item replaces it with its own.</summary>
    public float forceAmount = 500;
    public float attackCooldown = 1;

    private readonly List<Collider> inReach = [];
    private ButtonHandler? attackBtn;
    private bool isOnCooldown;

    /// <summary>A press during the cool-down, or while the player is down, is dropped.</summary>
    public void OnPlayerAttack()
    {
        if (!isOnCooldown && Object.Get<ICharacterIdentity>() is not { IsDown: true })
            AttackAsync().Forget();
    }

    public void TryAttackEnemy()
    {
        var item = EquipmentManager.Ins.CurrentEquipment;
        var target = FindTarget();
        target?.TakeDamage(Transform.Position, forceAmount);
        if (item != null)
            AudioManager.Ins.PlaySFX2D(target != null ? item.hitSound : item.interactSound);
        if (target != null)
            Haptics.Vibrate();
    }

    public void OnEquipmentChange(SOEquipmentData? equipmentData)
    {
        if (!TryTakeUp(equipmentData, WeaponType.Attack))
        {
            attackBtn?.Object.SetActive(false);
            return;
        }

        forceAmount = equipmentData!.effectValue;
        OnActiveEquipment(true);
    }

    public void OnActiveEquipment(bool value)
    {
        if (!HoldsEquippedItem)
            return;

        currentEquipment!.SetActive(value);
        attackBtn?.Object.SetActive(value);
    }

    protected override void OnStart()
    {
        attackBtn = Hud.Screen.AttackBtn;
        attackBtn.AddPointerDownAction(OnPlayerAttack);
        EquipmentManager.Ins.OnEquipmentChanged += OnEquipmentChange;
        EquipmentManager.Ins.OnToggleEquipmentActive += OnActiveEquipment;
        if (equipmentDictionary.Count > 0)
            OnEquipmentChange(equipmentDictionary.Keys.First());
    }

    private async Task AttackAsync()
    {
        isOnCooldown = true;
        _characterAnimationManager.ChangeAttackState();
        TryAttackEnemy();
        await Wait.Seconds(attackCooldown, Lifetime);
        isOnCooldown = false;
    }

    /// <summary>The nearest opponent in reach and ahead; of several as near, the first found.</summary>
    /// <remarks>Written out in a loop: every swing looks, and a query of lambdas would be garbage.</remarks>
    private AIController? FindTarget()
    {
        Host.Physics.OverlapSphere(Transform.Position, attackRadius, enemyLayer, inReach);
        AIController? nearest = null;
        float nearestDistance = 0;
        foreach (var collider in inReach)
        {
            if (collider.Object.GetInParents<AIController>() is not { } opponent || !IsAhead(opponent))
                continue;

            float distance = Transform.DistanceTo(opponent.Transform);
            if (nearest == null || distance < nearestDistance)
                (nearest, nearestDistance) = (opponent, distance);
        }

        return nearest;
    }

    private bool IsAhead(AIController opponent) =>
        Vector3.Dot((opponent.Transform.Position - Transform.Position).Direction(), Transform.Forward) >= LeastFacing;
}
