using PilferLane.Engine;

namespace PilferLane.Game.Core.Data;

/// <summary>An opponent's tuning. Several opponents may share one.</summary>
public sealed class AIBotSettings
{
    /// <summary>The lowest and the highest speed that an opponent may be given.</summary>
    public Vector2 speedRange { get; init; } = new(2, 5);

    public float Acceleration { get; init; } = 8;

    public float AngularSpeed { get; init; } = 120;

    public float StoppingDistance { get; init; } = 0.5f;

    /// <summary>From 0 to 1. Above 0.4 an opponent steals; below 0.5 it reacts late.</summary>
    public float Intelligence { get; init; } = 0.5f;

    public float ReactionTime { get; init; } = 0.2f;

    public float DecisionDelay { get; init; } = 1;

    public float DetectionRange { get; init; } = 10;

    public float AttackRange { get; init; } = 2;

    public float LoseTargetDistance { get; init; } = 15;

    public float PatrolRadius { get; init; } = 15;

    public float PatrolWaitTime { get; init; } = 2;

    /// <summary>How near a patrol point counts as reached.</summary>
    public float ReachThreshold { get; init; } = 1;

    public float AttackForce { get; init; } = 70;

    public float GetRandomSpeed() => GameRandom.Range(speedRange.X, speedRange.Y);

    public bool ShouldMakeIntelligentDecision() => GameRandom.Value() < Intelligence;

    public float GetIntelligenceModifiedValue(float baseValue) => baseValue * (0.5f + 0.5f * Intelligence);
}
