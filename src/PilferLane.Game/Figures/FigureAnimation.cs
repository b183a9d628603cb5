using PilferLane.Engine;
using PilferLane.Engine.Animation;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;

namespace PilferLane.Game.Figures;

/// <summary>What the player's and the opponents' figures have in common: the upper layers and the ragdoll.</summary>
public abstract class FigureAnimation : SceneComponent
{
    public const int CarryLayer = 1;
    public const int AttackLayer = 2;
    public const int HandUpLayer = 3;

    /// <summary>The share of a blow that the main body takes.</summary>
    protected const float MainBodyShare = 1.5f;

    /// <summary>The share of a blow that each other body takes.</summary>
    protected const float OtherBodyShare = 0.6f;

    private const float AttackSeconds = 0.8f;
    private const float UpwardPush = 0.8f;

    public static readonly int AttackTrigger = Animator.Hash("Attack");

    public Animator? animator;

    /// <summary>The strength of a blow that brings none of its own.</summary>
    public float defaultForceAmount = 500;

    protected readonly List<RigidBody> validRigidbodies = [];
    protected RigidBody? mainRigidbody;
    protected int rigidbodyCount;

    private Action? endAttack;

    /// <summary>
    /// Swings once. Every swing lowers the layer again at its own time, also while the game is paused.
    /// </summary>
    public void ChangeAttackState()
    {
        ChangeLayerWeight(1, AttackLayer);
        animator!.SetTrigger(AttackTrigger);
        CallAfter(AttackSeconds, endAttack ??= () => ChangeLayerWeight(0, AttackLayer)).OnRealTime();
    }

    public void ChangeLayerWeight(int weight, int layerName) => animator!.SetLayerWeight(layerName, weight);

    public void ChangeCarryState(bool isCarrying) => ChangeLayerWeight(isCarrying ? 1 : 0, CarryLayer);

    /// <summary>A falling figure is posed by its ragdoll, so the animator rests meanwhile.</summary>
    public void PlayFalling(bool value) => animator?.Enabled = !value;

    /// <summary>Lets the ragdoll go, or takes it back; the character then stands where its body came to lie.</summary>
    public virtual void SetAllRigidbodiesKinematic(bool isKinematic)
    {
        if (isKinematic)
            Object.Get<RagdollAnchor>()?.GetUp();
        else
            Object.Get<RagdollAnchor>()?.GoDown();

        foreach (var body in validRigidbodies)
            body.IsKinematic = isKinematic;
    }

    public virtual void ResetAllVelocities()
    {
        foreach (var body in validRigidbodies)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Whether no loose body moves, or turns in radians a second, faster than the threshold.</summary>
    public virtual bool IsRagdollStopped(float threshold)
    {
        foreach (var body in validRigidbodies)
        {
            if (MathF.Max(body.Velocity.LengthSquared(), body.AngularVelocity.LengthSquared()) > threshold * threshold)
                return false;
        }

        return true;
    }

    /// <summary>Lists the bodies in hierarchy order; the first is the main one.</summary>
    protected void FindRigidbodies()
    {
        validRigidbodies.Clear();
        validRigidbodies.AddRange(Object.GetAllInChildren<RigidBody>(includeInactive: true));
        rigidbodyCount = validRigidbodies.Count;
        mainRigidbody = validRigidbodies.FirstOrDefault();
    }

    protected float ForceOrDefault(float forceAmount) => forceAmount > 0 ? forceAmount : defaultForceAmount;

    /// <summary>A blow as a vector: away from the attacker and upwards.</summary>
    protected Vector3 BlowFrom(Vector3 attackerPosition, float forceAmount)
    {
        var away = (Transform.Position - attackerPosition).Direction();
        return (away + Vector3.UnitY * UpwardPush).Direction() * ForceOrDefault(forceAmount);
    }
}
