namespace PilferLane.Bench.Kill;

/// <summary>What one kill left, as <see cref="KillCheck"/> judges it.</summary>
/// <param name="Faults">Each with where and how the game died, for replaying it.</param>
/// <param name="IsViolation">The game broke one of the monkey's checks before it was killed.</param>
internal sealed record KillOutcome(
    KillMoment Aim, bool WasLoading, bool WasWriting, bool WasRebirthWriting, bool WasWalkingHome,
    List<string> Faults, int PaidToysLost, bool IsViolation)
{
    public bool IsLost => Faults.Count > 0;
}
