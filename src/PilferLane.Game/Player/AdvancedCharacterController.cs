/*
 * Runs the player's movement as a state machine and passes its results to sound and animation.
 * OnCreate finds the sibling components, builds five states around one shared CharacterStateData
 * and enters Idle. In each frame the current state updates and may name a successor; then the
 * shared velocity and a fresh ground probe go to the audio and animation managers. A hit comes in
 * from outside through TakeDamage, which forces Knockback whatever state is running.
 */
using PilferLane.Engine.Physics;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Core;
using PilferLane.Game.Player.States;
using PilferLane.Game.World;

namespace PilferLane.Game.Player;

/// <summary>
/// The player as the world knows it. It runs the movement states and keeps sound and animation informed.
/// </summary>
public sealed class AdvancedCharacterController : SceneComponent, ICharacterIdentity
{
    public required CharacterConfig config;
    public bool showDebugInfo = true;

    private readonly Dictionary<CharacterStateType, CharacterState> states = [];
    /// <summary>
    /// One instance is handed to all five states, so a velocity left by one is there for the next
    /// to read, and GetVelocity works whichever is running.
    /// </summary>
    private readonly CharacterStateData stateData = new();
    private CharacterStateType currentStateType;
    private CharacterState? currentState;
    private CharacterMover characterController = null!;
    private CharacterInputManager inputManager = null!;
    private CharacterAudioManager? audioManager;
    private CharacterAnimationManager? animationManager;
    private CharacterSteal? characterSteal;
    private Transform? baseTransform;
    private HomeBaseManager? homeBaseManager;

    public Transform? BaseAddress { get => baseTransform; set => baseTransform = value; }

    public HomeBaseManager? HomeBaseManager { get => homeBaseManager; set => homeBaseManager = value; }

    public string CharacterName => DataManager.Ins.LoadPlayerName();

    public bool IsDown => currentStateType == CharacterStateType.Knockback;

    public CharacterConfig Config => config;

    public CharacterAnimationManager? AnimationManager => animationManager;

    public CharacterSteal? Steal => characterSteal;

    public Transform GetTransform() => Transform;

    public CharacterConfig GetConfig() => config;

    public CharacterStateType GetCurrentState() => currentStateType;

    public Vector3 GetVelocity() => stateData.velocity;

    public void TakeDamage(Vector3 position, float forceAmount)
    {
        // Knockback is entered first, so its Enter has run by the time the impulses reach the
        // ragdoll bodies, which the animation manager's Initialize left kinematic. A hit during
        // Knockback enters it afresh.
        ForceChangeState(CharacterStateType.Knockback);
        animationManager?.ApplyKnockbackForce(position, forceAmount);
    }

    public void AddState(CharacterStateType stateType, CharacterState state) => states[stateType] = state;

    /// <summary>Changing to the running state leaves it and enters it again.</summary>
    public void ChangeState(CharacterStateType newStateType)
    {
        // The old type is kept because both managers compare the pair: Falling to Idle, for
        // instance, sets off the landing sound and the Land trigger.
        var oldStateType = currentStateType;
        currentState?.Exit();
        (currentState, currentStateType) = (states[newStateType], newStateType);
        currentState.Enter();
        audioManager?.OnStateChanged(newStateType, oldStateType);
        animationManager?.OnStateChanged(newStateType, oldStateType);
    }

    public void ForceChangeState(CharacterStateType stateType)
    {
        if (states.ContainsKey(stateType))
            ChangeState(stateType);
    }

    /// <summary>The short probe that sound and animation go by. The states have a longer one.</summary>
    public bool IsGrounded() =>
        GroundProbe.Cast(characterController, config, config.groundCheckRadius, config.groundCheckDistance, out _);

    protected override void OnCreate()
    {
        characterController = Object.Get<CharacterMover>()!;
        audioManager = Object.Get<CharacterAudioManager>();
        animationManager = Object.Get<CharacterAnimationManager>();
        inputManager = Object.Get<CharacterInputManager>()!;
        characterSteal = Object.Get<CharacterSteal>();
        // Both managers and the states are set up before ChangeState, which looks Idle up in the
        // dictionary and notifies the managers at once.
        audioManager?.Initialize();
        animationManager?.Initialize();
        InitializeStates();
        ChangeState(CharacterStateType.Idle);
    }

    protected override void OnFrame()
    {
        currentState?.Update();
        if (currentState?.CheckTransitions() is { } next)
            ChangeState(next);

        // Probed after the update and any transition, so that sound and animation get the position
        // and state that this frame ended with.
        bool grounded = IsGrounded();
        audioManager?.UpdateAudio(stateData.velocity, grounded);
        animationManager?.UpdateAnimation(currentStateType, stateData.velocity, grounded);
    }

    private void InitializeStates()
    {
        var mover = characterController;
        AddState(CharacterStateType.Idle, new IdleState(this, mover, config, stateData, inputManager));
        AddState(CharacterStateType.Moving, new MovingState(this, mover, config, stateData, inputManager));
        AddState(CharacterStateType.Jumping, new JumpingState(this, mover, config, stateData, inputManager));
        AddState(CharacterStateType.Falling, new FallingState(this, mover, config, stateData, inputManager));
        AddState(CharacterStateType.Knockback, new KnockbackState(this, mover, config, stateData, inputManager));
    }
}
