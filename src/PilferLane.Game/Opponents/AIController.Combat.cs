using PilferLane.Engine;
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Core;

namespace PilferLane.Game.Opponents;

// How an opponent finds someone to hit, and how it takes a hit itself.
public sealed partial class AIController
{
    /// <summary>How often an opponent overlooks a target in the frames in which its wits fail it.</summary>
    private const float MissChance = 0.6f;
    private const float RecoverySeconds = 3.5f;
    private const float RestingLimbSpeed = 6;
    private const float OriginToleranceSquared = 1e-10f;

    private static readonly LayerMask Characters = LayerMask.Of(GameLayers.Player, GameLayers.Opponent);

    /// <summary>Whom the last successful search found.</summary>
    public Transform? target;

    private readonly List<Collider> nearby = [];
    private bool isKnockedBack;
    private bool isRecoveringFromKnockback;
    private Vector3 knockbackOrigin;
    private float knockbackForce;

    public float DetectionRange => (Settings ?? DefaultSettings).DetectionRange;

    public float AttackRange => (Settings ?? DefaultSettings).AttackRange;

    /// <summary>How hard this opponent's blows are.</summary>
    public float AttackForce => (Settings ?? DefaultSettings).AttackForce;

    /// <summary>A hit waits to be applied in the opponent's next frame step.</summary>
    public bool IsKnockedBack => isKnockedBack;

    /// <summary>The opponent lies in ragdoll.</summary>
    public bool IsRecoveringFromKnockback => isRecoveringFromKnockback;

    public bool IsDown => IsKnockedBack || IsRecoveringFromKnockback;

    /// <summary>
    /// The first other character in range, which need not be the closest. A dull opponent may overlook it.
    /// </summary>
    public Transform? GetClosestPlayerInRange(float range)
    {
        if (Settings != null && GameRandom.Value() > Settings.Intelligence && GameRandom.Value() < MissChance)
            return null;

        Host.Physics.OverlapSphere(Transform.Position, range, Characters, nearby);
        foreach (var collider in nearby)
        {
            if (collider.Object.Get<ICharacterIdentity>() is { } identity && identity != CharacterIdentity)
                return target = collider.Transform;
        }

        return null;
    }

    public bool IsInAttackRange() => target.Exists() && Transform.DistanceTo(target) < AttackRange;

    /// <summary>Stops to strike; the blow itself is the leaf's.</summary>
    public void Attack()
    {
        agent.ClearPath();
        Log.Info($"{CharacterName} attacks with intelligence level: {(Settings ?? DefaultSettings).Intelligence:F2}");
    }

    public void TakeDamage(Vector3 attackerPosition, float forceAmount) =>
        (knockbackOrigin, knockbackForce, isKnockedBack) = (attackerPosition, forceAmount, true);

    /// <summary>Lets a waiting hit throw the opponent down.</summary>
    public void HandleKnockback()
    {
        if (!IsKnockedBack)
            return;

        (isKnockedBack, isRecoveringFromKnockback) = (false, true);
        agent.Enabled = false;
        animController?.SetAllRigidbodiesKinematic(false);
        animController?.PlayFalling(true);
        if (knockbackOrigin.LengthSquared() >= OriginToleranceSquared)
            animController?.ApplyKnockbackForce(knockbackOrigin, knockbackForce);
        StartRoutine(RecoverFromKnockbackAndRagdoll(RecoverySeconds));
    }

    /// <summary>Each hit has a routine of its own, so the first one ends the fall however many hits follow.</summary>
    private IEnumerator<Wait> RecoverFromKnockbackAndRagdoll(float delay)
    {
        yield return Wait.Seconds(delay);
        while (animController?.IsRagdollStopped(RestingLimbSpeed) == false)
            yield return Wait.NextFrame();

        animController?.ResetAllVelocities();
        animController?.SetAllRigidbodiesKinematic(true);
        animController?.PlayFalling(false);
        agent.Enabled = true;
        isRecoveringFromKnockback = false;
        Log.Info($"{CharacterName} recovered from ragdoll state");
    }
}
