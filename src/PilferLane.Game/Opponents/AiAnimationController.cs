/*
 * Drives the animator while an opponent is on its feet and pushes its rigid bodies while it is
 * down. Initialize comes first: it finds the animator, the agent and the bodies, sizes the arrays
 * and makes the bodies kinematic. For a hit, AIController frees the bodies and then calls
 * ApplyKnockbackForce; later it polls IsRagdollStopped, resets the velocities and makes the bodies
 * kinematic again. The arrays share their index with validRigidbodies, so they have to be rebuilt
 * whenever that list is.
 */
using PilferLane.Engine;
using PilferLane.Engine.Animation;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Physics;
using PilferLane.Game.Figures;

namespace PilferLane.Game.Opponents;

/// <summary>Animates an opponent from its agent's pace, and throws its ragdoll when it is hit.</summary>
public sealed class AiAnimationController : FigureAnimation
{
    /// <summary>
    /// Scales the agent's pace for the animator: a pace of 2 becomes 3.
    /// </summary>
    private const float SpeedFactor = 1.5f;
    private const float LimbShare = 0.3f;
    private const float ShareSpread = 0.05f;

    private static readonly int SpeedParamHash = Animator.Hash("Speed");
    private static readonly int JumpTriggerHash = Animator.Hash("Jump");
    private static readonly string[] LimbWords = ["hand", "forearm", "upperarm", "foot", "calf", "thigh", "arm", "leg"];

    public NavigationAgent? agent;

    // Each has an element for every cached body, and is missing until there has been one.
    private Vector3[]? cachedWorldCenterOfMass;
    /// <summary>
    /// Holds what the last SetAllRigidbodiesKinematic call was told and is not read back from the
    /// bodies. The impulse loops skip a body whose flag is true.
    /// </summary>
    private bool[]? cachedKinematicStates;
    private Vector3[]? cachedVelocities;
    private Vector3[]? cachedAngularVelocities;

    /// <summary>
    /// Matches the words anywhere in the object's name, whatever the case, so LeftForeArm counts as
    /// a limb and Spine doesn't.
    /// </summary>
    public static bool IsLimbRigidbody(RigidBody rb)
    {
        foreach (string word in LimbWords)
        {
            if (rb.Object.Name.Contains(word, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }

    public void Initialize()
    {
        animator ??= Object.GetInChildren<Animator>();
        agent ??= Object.Get<NavigationAgent>();
        // Has to come before the next call: it makes a new flag array full of false, which that
        // call then sets to true along with the bodies.
        CacheAndValidateRigidbodies();
        SetAllRigidbodiesKinematic(true);
    }

    public void UpdateMovementAnimation()
    {
        if (agent != null)
            animator?.SetFloat(SpeedParamHash, agent.Velocity.Flat().Length() * SpeedFactor);
    }

    public void PlayJump() => animator?.SetTrigger(JumpTriggerHash);

    /// <summary>
    /// Needs SetAllRigidbodiesKinematic(false) beforehand; with the flags still true from
    /// Initialize, the loop would skip the limbs and only the main body would be pushed.
    /// </summary>
    public void ApplyKnockbackForce(Vector3 attackerPosition, float forceAmount)
    {
        RefreshWorldCenterOfMassCache();
        var blow = BlowFrom(attackerPosition, forceAmount);
        mainRigidbody?.AddImpulse(blow * MainBodyShare);
        for (int i = 0; i < rigidbodyCount; i++)
        {
            var body = validRigidbodies[i];
            // The main body had its share before the loop and must not be pushed twice.
            if (cachedKinematicStates![i] || body == mainRigidbody)
                continue;

            float share = IsLimbRigidbody(body) ? LimbShare : OtherBodyShare;
            // The factor is drawn for each body, so the parts don't move in step. A limb ends up
            // with between 0.285 and 0.315 of the blow.
            body.AddImpulse(blow * share * GameRandom.Range(1 - ShareSpread, 1 + ShareSpread));
        }
    }

    public void ApplyDirectionalForce(Vector3 direction, float forceAmount)
    {
        var push = direction.Direction() * ForceOrDefault(forceAmount);
        for (int i = 0; i < rigidbodyCount; i++)
        {
            var body = validRigidbodies[i];
            if (!cachedKinematicStates![i])
                body.AddImpulse(push * (body == mainRigidbody ? 1.2f : GameRandom.Range(0.7f, 1.1f)));
        }
    }

    public void ApplyExplosionForce(Vector3 explosionPosition, float explosionForce, float explosionRadius)
    {
        RefreshWorldCenterOfMassCache();
        for (int i = 0; i < rigidbodyCount; i++)
        {
            var outward = cachedWorldCenterOfMass![i] - explosionPosition;
            float distance = outward.Length();
            // The impulse falls off linearly: 2.5 from the centre with a radius of 10, a body gets
            // 0.75 of the force. A body right at the radius gets nothing, and a radius of zero
            // lets no body through, so the division is never by zero.
            if (!cachedKinematicStates![i] && distance < explosionRadius)
                validRigidbodies[i].AddImpulse(outward.Direction() * explosionForce * (1 - distance / explosionRadius));
        }
    }

    public override void SetAllRigidbodiesKinematic(bool isKinematic)
    {
        base.SetAllRigidbodiesKinematic(isKinematic);
        // Before the first caching the array is null, which gives an empty span, so this does
        // nothing instead of throwing.
        cachedKinematicStates.AsSpan().Fill(isKinematic);
    }

    public override void ResetAllVelocities()
    {
        base.ResetAllVelocities();
        RefreshVelocityCache();
    }

    public override bool IsRagdollStopped(float threshold)
    {
        RefreshVelocityCache();
        return base.IsRagdollStopped(threshold);
    }

    public void CacheAndValidateRigidbodies()
    {
        FindRigidbodies();
        // Without bodies the arrays stay as they were, null or from an earlier caching. The loops
        // run to rigidbodyCount, so they don't touch them then.
        if (rigidbodyCount > 0)
        {
            cachedWorldCenterOfMass = new Vector3[rigidbodyCount];
            cachedKinematicStates = new bool[rigidbodyCount];
            cachedVelocities = new Vector3[rigidbodyCount];
            cachedAngularVelocities = new Vector3[rigidbodyCount];
        }

        Log.Info($"[AiAnimationController] Cached {rigidbodyCount} valid rigidbodies with full data arrays");
    }

    public void RefreshRigidbodyCache() => CacheAndValidateRigidbodies();

    /// <summary>Brings the caches up to date after the template has been changed.</summary>
    public void Validate() => RefreshAllCaches();

    public void RefreshAllCaches()
    {
        CacheAndValidateRigidbodies();
        RefreshWorldCenterOfMassCache();
        RefreshVelocityCache();
    }

    public void RefreshWorldCenterOfMassCache()
    {
        for (int i = 0; i < rigidbodyCount; i++)
            cachedWorldCenterOfMass![i] = validRigidbodies[i].WorldCenterOfMass;
    }

    public void RefreshVelocityCache()
    {
        for (int i = 0; i < rigidbodyCount; i++)
        {
            cachedVelocities![i] = validRigidbodies[i].Velocity;
            cachedAngularVelocities![i] = validRigidbodies[i].AngularVelocity;
        }
    }

    public int GetValidRigidbodyCount() => rigidbodyCount;

    public bool HasValidRigidbodies() => rigidbodyCount > 0;

    public void DebugPrintCacheInfo()
    {
        Log.Info($"Cached Rigidbodies: {rigidbodyCount}");
        Log.Info($"Main Rigidbody: {mainRigidbody?.Object.Name ?? "None"}");
        Log.Info($"Cache Arrays Initialized: {cachedWorldCenterOfMass != null}");
    }
}
