using PilferLane.Engine;
using PilferLane.Engine.Timing;

namespace PilferLane.Services.Offline;

/// <summary>Decides when, and whether, the offline services answer. Left alone they are quick and never fail.</summary>
public sealed class ServiceFaults
{
    /// <summary>A few frames of real time, so that answers also arrive while game time is stopped.</summary>
    public const float UsualDelay = 0.05f;

    private readonly Dictionary<ServiceCall, int> failuresOwed = [];
    private readonly Dictionary<ServiceCall, float> delays = [];

    /// <summary>The chance, from 0 to 1, that any call fails. It is drawn from the game's seeded source.</summary>
    public float FailureChance { get; set; }

    public void FailNext(ServiceCall call, int times = 1) => failuresOwed[call] = times;

    /// <summary>Makes every further such call take this many seconds of real time.</summary>
    public void Delay(ServiceCall call, float seconds) => delays[call] = seconds;

    /// <summary>
    /// Runs an action on a later frame. The wait goes on with the action itself, which makes no task; a failure of the
    /// action is reported like any callback's.
    /// </summary>
    internal static void Later(Action action, float seconds = UsualDelay) =>
        Wait.RealSeconds(seconds).OnCompleted(action);

    /// <summary>Decides the fate of one call: its error, or null when it works.</summary>
    internal ServiceError? Draw(ServiceCall call)
    {
        bool isOwed = failuresOwed.GetValueOrDefault(call) > 0;
        if (isOwed)
            failuresOwed[call]--;
        bool fails = isOwed || (FailureChance > 0 && GameRandom.Value() <= FailureChance);
        return fails ? new ServiceError($"{call} failed.") : null;
    }

    /// <summary>Decides the fate of one call and tells it on a later frame.</summary>
    internal void Answer(ServiceCall call, Action<ServiceError?> answer)
    {
        var error = Draw(call);
        Later(() => answer(error), delays.GetValueOrDefault(call, UsualDelay));
    }
}
