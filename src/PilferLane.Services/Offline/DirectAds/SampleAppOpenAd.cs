using PilferLane.Services.DirectAds;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.DirectAds;

/// <summary>
/// A loaded sample app-open ad. Once on screen it stays until the player closes it, destroyed or not.
/// </summary>
internal sealed class SampleAppOpenAd(ServiceFaults faults, AdStage stage) : SampleDirectAd, IAppOpenAd
{
    public event Action<ServiceError>? FullScreenFailed;

    public bool CanShow { get; private set; } = true;

    public override string Response => HouseResponse;

    public override void Show()
    {
        var error = CanShow ? faults.Draw(ServiceCall.AppOpenShow) : new ServiceError("The ad has been used.");
        CanShow = false;
        error ??= stage.ShowFullScreen(FullScreenKind.AppOpen, _ => ReportClosed());
        if (error != null)
        {
            ServiceFaults.Later(() => FullScreenFailed?.Invoke(error));
            return;
        }

        ReportOpened();
        ReportImpression();
    }

    public override void Destroy() => CanShow = false;
}
