using PilferLane.Services.Social;

namespace PilferLane.Services.Offline;

/// <summary>A social service with nobody on it.</summary>
public sealed class OfflineSocial(ServiceFaults faults) : ISocialService
{
    private Action<bool>? gameShown;

    public bool IsStarted { get; private set; }

    public int Activations { get; private set; }

    public void Start(Action finished, Action<bool> gameShown)
    {
        this.gameShown = gameShown;
        faults.Answer(ServiceCall.SocialStart, error =>
        {
            IsStarted = error == null;
            finished();
        });
    }

    public void ReportActivation() => Activations++;

    /// <summary>Acts as if a dialogue of the service had covered the game, or had gone again.</summary>
    public void SetGameShown(bool isShown) => gameShown?.Invoke(isShown);
}
