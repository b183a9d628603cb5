using PilferLane.Services.Mediation;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.Mediation;

/// <summary>The sample interstitial, and the sample rewarded ad.</summary>
internal sealed class SampleFullScreenFormat(
    ServiceFaults faults, AdStage stage, FullScreenKind kind, ServiceCall loadCall, ServiceCall showCall)
    : SampleFormat(faults, kind.ToString(), loadCall), IRewardedFormat
{
    public event Action<ServiceError>? DisplayFailed;

    public event Action? Hidden;

    public event Action? RewardEarned;

    public bool IsReady(string unitId) => IsLoaded;

    public void Show(string unitId)
    {
        var error = IsLoaded ? Faults.Draw(showCall) : new ServiceError("No ad is loaded.");
        IsLoaded = false;
        error ??= stage.ShowFullScreen(kind, OnClosed);
        if (error == null)
            ReportImpression(unitId);
        else
            ServiceFaults.Later(() => DisplayFailed?.Invoke(error));
    }

    private void OnClosed(bool earnedReward)
    {
        // A fault in the reward must not keep the end of the ad from being heard.
        if (earnedReward)
            stage.Host.Guard(RewardEarned);
        Hidden?.Invoke();
    }
}
