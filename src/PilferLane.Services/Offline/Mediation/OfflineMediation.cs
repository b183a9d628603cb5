/*
 * Puts together four ad formats that share one source of faults and one stage. Interstitial and
 * rewarded ads are the same class, told apart by their kind and service calls, while the banner
 * and the rectangle each get their own view from the stage. Started is raised only when the start
 * call draws no error.
 */
using PilferLane.Services.Mediation;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.Mediation;

/// <summary>A mediation service whose only network is the house ads.</summary>
internal sealed class OfflineMediation(ServiceFaults faults, AdStage stage) : IMediationService
{
    public event Action? Started;

    public string PlatformName => "Sample Mediation";

    public string SourceName => "sample_mediation";

    public bool? HasUserConsent { get; set; }

    /// <summary>
    /// Read from the stage on each call, so a changed screen size is seen at once.
    /// </summary>
    public Vector2 ScreenPixels => stage.Host.ScreenSize;

    public float ScreenDensity => stage.Density;

    public IFullScreenFormat Interstitial { get; } = new SampleFullScreenFormat(
        faults, stage, FullScreenKind.Interstitial, ServiceCall.InterstitialLoad, ServiceCall.InterstitialShow);

    public IRewardedFormat Rewarded { get; } = new SampleFullScreenFormat(
        faults, stage, FullScreenKind.Rewarded, ServiceCall.RewardedLoad, ServiceCall.RewardedShow);

    public IBannerFormat Banner { get; } = new SampleBanner(faults, stage.Banner);

    public IRectangleFormat Rectangle { get; } = new SampleRectangle(faults, stage.Rectangle);

    public void Start(string key) => faults.Answer(ServiceCall.MediationStart, error =>
    {
        if (error == null)
            Started?.Invoke();
    });
}
