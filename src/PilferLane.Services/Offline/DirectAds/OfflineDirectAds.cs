/*
 * Serves app-open ads and collapsible banners that draw on one shared stage. Starting and loading
 * go through ServiceFaults, whose callback receives null on success or the error to report. Each
 * ad made here gets the same faults and stage, and background changes on the stage are passed on
 * as app states.
 */
using PilferLane.Services.DirectAds;
using PilferLane.Services.Offline.Views;

namespace PilferLane.Services.Offline.DirectAds;

/// <summary>The second ad service, serving house ads. A minimised window is the app in the background.</summary>
internal sealed class OfflineDirectAds : IDirectAdService
{
    private readonly ServiceFaults faults;
    private readonly AdStage stage;

    public OfflineDirectAds(ServiceFaults faults, AdStage stage)
    {
        (this.faults, this.stage) = (faults, stage);
        stage.BackgroundChanged +=
            isInBackground => AppStateChanged?.Invoke(isInBackground ? AppState.Background : AppState.Foreground);
    }

    public event Action<AppState>? AppStateChanged;

    public string ShortName => "direct";

    public string SourceName => "sample_direct";

    public bool PausesAppInBackgroundOnIos { get; set; }

    public bool RaisesEventsOnMainThread { get; set; }

    public void Start(Action started) => faults.Answer(ServiceCall.DirectAdsStart, error =>
    {
        // The callback cannot carry an error, so after a failed start it is simply not called.
        if (error == null)
            started();
    });

    public void LoadAppOpenAd(string unitId, AdRequest request, Action<IAppOpenAd?, ServiceError?> answer) =>
        faults.Answer(
            ServiceCall.AppOpenLoad, error => answer(error == null ? new SampleAppOpenAd(faults, stage) : null, error));

    public IBannerView CreateBannerView(string unitId) => new SampleCollapsibleBanner(faults, stage);
}
