namespace PilferLane.Services.Social;

/// <summary>The social service, which only wants to know that the app has been activated.</summary>
public interface ISocialService
{
    bool IsStarted { get; }

    /// <param name="finished">Runs when the attempt is over, whether or not it worked.</param>
    /// <param name="gameShown">Told false when the service covers the game, and true when it has done.</param>
    void Start(Action finished, Action<bool> gameShown);

    void ReportActivation();
}
