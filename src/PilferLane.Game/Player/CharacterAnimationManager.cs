using PilferLane.Engine;
using PilferLane.Engine.Animation;
using PilferLane.Game.Core;
using PilferLane.Game.Core.Audio;
using PilferLane.Game.Figures;
using static PilferLane.Game.Player.CharacterStateType;

namespace PilferLane.Game.Player;

/// <summary>Turns the player's movement states into animation, and throws the ragdoll when the player is hit.</summary>
public sealed class CharacterAnimationManager : FigureAnimation
{
    public static readonly int SpeedParam = Animator.Hash("Speed");
    public static readonly int IsGroundedParam = Animator.Hash("IsGrounded");
    public static readonly int JumpTrigger = Animator.Hash("Jump");
    public static readonly int FallTrigger = Animator.Hash("Fall");
    public static readonly int LandTrigger = Animator.Hash("Land");
    public static readonly int DeadTrigger = Animator.Hash("Dead");

    public void Initialize()
    {
        animator ??= Object.Get<Animator>();
        CacheRigidbodies();
        SetAllRigidbodiesKinematic(true);
    }

    /// <summary>
    /// Tags every body as the player, so that the rules that ask only for the tag see the player lying there. The
    /// bodies are nobody, so the rules that ask who it is don't.
    /// </summary>
    public void CacheRigidbodies()
    {
        FindRigidbodies();
        foreach (var body in validRigidbodies)
            body.Object.Tag = GameTags.Player;
    }

    public void UpdateAnimation(CharacterStateType state, Vector3 velocity, bool isGrounded)
    {
        animator!.SetFloat(SpeedParam, velocity.Flat().Length());
        animator.SetBool(IsGroundedParam, isGrounded);
    }

    public void OnStateChanged(CharacterStateType newState, CharacterStateType oldState)
    {
        int? trigger = (newState, oldState) switch
        {
            (Idle or Moving, Jumping or Falling) => LandTrigger,
            (Jumping, _) => JumpTrigger,
            (Falling, not Jumping) => FallTrigger,
            _ => null,
        };
        if (trigger != null)
            animator!.SetTrigger(trigger.Value);
    }

    public void ChangeHandUpState(bool isHandUp) => ChangeLayerWeight(isHandUp ? 1 : 0, HandUpLayer);

    public void ApplyKnockbackForce(Vector3 attackerPosition, float forceAmount)
    {
        AudioManager.Ins.PlaySFX("Attack", Vector3.Zero);
        var blow = BlowFrom(attackerPosition, forceAmount);
        foreach (var body in validRigidbodies)
            body.AddImpulse(blow * (body == mainRigidbody ? MainBodyShare : OtherBodyShare));
    }
}
