using PilferLane.Engine;
using PilferLane.Engine.Navigation;
using PilferLane.Engine.Timing;
using PilferLane.Game.World;

namespace PilferLane.Game.Opponents;

// How an opponent gets about.
public sealed partial class AIController
{
    private const float PromptIntelligence = 0.5f;
    private const float RestingSpeed = 0.1f;

    private readonly DelayedMoves delayedMoves = new();
    private readonly List<float> speedBoosts = [];
    private float currentSpeed;

    public NavigationAgent Agent => agent;

    /// <summary>Standing, with nowhere to go and no order on its way.</summary>
    internal bool IsAtRest => !agent.HasPath && delayedMoves.IsEmpty && agent.Velocity.Length() < RestingSpeed;

    /// <summary>The speed drawn at set-up, without boosts.</summary>
    public float GetCurrentSpeed() => currentSpeed;

    public void SetNavmeshDestinationImmediately(Vector3 destination)
    {
        Log.Info($"Warping {CharacterName} to {destination}");
        agent.Warp(destination);
    }

    /// <summary>Sets off for a point; a slow-witted opponent does so only after its reaction time.</summary>
    public void MoveTo(Vector3 pos)
    {
        if (Settings is { Intelligence: < PromptIntelligence })
            DelayedMoveTo(pos, Settings.ReactionTime);
        else
            agent.WalkTo(pos);
    }

    public void DelayedMoveTo(Vector3 pos, float delay) => delayedMoves.Add(pos, delay);

    /// <summary>
    /// Boosts that overlap multiply, and each takes only its own share away when it ends. A boost that put back the
    /// speed that it found would leave the other's share on for good.
    /// </summary>
    public void BoostSpeed(float multiplier, float duration) => StartRoutine(TemporarySpeedBoost(multiplier, duration));

    /// <summary><see cref="MoveTo"/>, with the legs keeping pace.</summary>
    internal void WalkToward(Vector3 pos)
    {
        MoveTo(pos);
        animController?.UpdateMovementAnimation();
    }

    /// <summary>
    /// The one thing besides the door itself that the player's lock does to an opponent. A door of the player's that
    /// shuts with the opponent inside holds it too, both ways, and it would stand stuck in there for the whole lock.
    /// Instead it lets go of what it carries, which goes back on its slot, and is put out on the doorstep.
    /// </summary>
    private void LeaveIfShutIn()
    {
        if (IsDown || BaseAddress is not { } home || GameManager.Ins.GetPlayerBase() is not { IsAnyDoorLocked: true } shut)
            return;
        if (agent.CanReach(home.Position))
            return;

        Log.Info($"{CharacterName} was shut in and put out");
        stealing?.ResetStealingState();
        delayedMoves.Clear();
        agent.Warp(shut.Floors[0].floorDoor.Transform.Position);
    }

    private void SetupNavMeshAgent()
    {
        if (Settings == null)
        {
            currentSpeed = agent.Speed;
            return;
        }

        currentSpeed = Settings.GetRandomSpeed();
        ApplySpeed();
        agent.Acceleration = Settings.Acceleration;
        agent.AngularSpeed = Settings.AngularSpeed;
        agent.StoppingDistance = Settings.StoppingDistance;
        Log.Info($"Bot {CharacterName} initialized with speed: {currentSpeed:F2}");
    }

    private IEnumerator<Wait> TemporarySpeedBoost(float multiplier, float duration)
    {
        speedBoosts.Add(multiplier);
        ApplySpeed();
        yield return Wait.Seconds(duration);
        speedBoosts.Remove(multiplier);
        ApplySpeed();
    }

    private void ApplySpeed() => agent.Speed = speedBoosts.Aggregate(currentSpeed, (speed, boost) => speed * boost);
}
