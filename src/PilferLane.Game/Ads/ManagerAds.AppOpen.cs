/*
 * Holds one app-open ad at a time in appOpenAd. ShowAppOpenAd shows it if it is ready and
 * otherwise requests another, which a later call can show. When a shown ad closes, the banner
 * returns and the next ad is loaded; when one fails to open, the reload goes through
 * ReLoadOpenAds, which is limited by a count. OnAppStateChanged starts the same path on a return
 * to the foreground.
 */
using PilferLane.Engine;
using PilferLane.Game.Scenes;
using PilferLane.Services;
using PilferLane.Services.DirectAds;

namespace PilferLane.Game.Ads;

// The app-open ad, shown at the end of loading and on every return to the foreground.
public sealed partial class ManagerAds
{
    private const string TestUnitId = "test-unit";
    /// <summary>
    /// Counting from 0, ReLoadOpenAds loads on eleven calls, and the twelfth finds the count at 11
    /// and returns. Direct calls of LoadAppOpenAd are not counted.
    /// </summary>
    private const int AppOpenReloads = 11;

    public string _adUnitId = TestUnitId;

    /// <summary>A return to the foreground wants an app-open ad, and none has closed or failed since.</summary>
    public bool isShowingOpenAds;

    private IAppOpenAd? appOpenAd;
    private int countLoadOpenAds;

    public bool IsAdAvailable() => appOpenAd is { CanShow: true };

    public void ShowAppOpenAd()
    {
        if (offAds)
            return;

        if (appOpenAd is { CanShow: true })
        {
            Log.Info("Showing app open ad.");
            appOpenAd.Show();
            // The banner makes way for the ad; OnAppOpenAdClosed brings it back.
            HideBannerAd();
        }
        else
        {
            Log.Error("App open ad is not ready yet.");
            LoadAppOpenAd();
        }
    }

    /// <summary>
    /// The old ad is destroyed and the field cleared before the request, so IsAdAvailable is false
    /// until the callback delivers a new ad. A failed load leaves the field null, and the next
    /// ShowAppOpenAd then asks again.
    /// </summary>
    public void LoadAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
        Log.Info("Loading the app open ad.");
        DirectAds.LoadAppOpenAd(_adUnitId, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error($"app open ad failed to load an ad with error : {error}");
                return;
            }

            Log.Info($"App open ad loaded with response : {ad.Response}");
            appOpenAd = ad;
            RegisterEventHandlers(ad);
        });
    }

    public void ReLoadOpenAds()
    {
        if (countLoadOpenAds >= AppOpenReloads)
            return;

        countLoadOpenAds++;
        LoadAppOpenAd();
    }

    /// <summary>
    /// Called for each loaded ad, because the handlers belong to the ad object and a new load
    /// brings a new one.
    /// </summary>
    private void RegisterEventHandlers(IAppOpenAd ad)
    {
        ad.Paid += SendSecondAdsRevenue;
        ad.ImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.Clicked += () => Log.Info("App open ad was clicked.");
        ad.FullScreenOpened += () => Log.Info("App open ad full screen content opened.");
        ad.FullScreenClosed += OnAppOpenAdClosed;
        ad.FullScreenFailed += OnAppOpenAdFailed;
    }

    private void OnAppOpenAdClosed()
    {
        Log.Info("App open ad full screen content closed.");
        isShowingOpenAds = false;
        // The loading scene gets no banner when the ad closes.
        if (Host.Scenes.ActiveSceneName != SceneNames.Loading)
            ShowBannerAd();
        LoadAppOpenAd();
    }

    private void OnAppOpenAdFailed(ServiceError error)
    {
        Log.Error($"App open ad failed to open full screen content with error : {error}");
        ReLoadOpenAds();
        isShowingOpenAds = false;
    }

    /// <summary>
    /// The flag is raised before the check, so it records the return to the foreground even when
    /// isAdsShowing holds the ad back.
    /// </summary>
    private void OnAppStateChanged(AppState state)
    {
        Log.Info($"App State changed to : {state}");
        if (state != AppState.Foreground)
            return;

        isShowingOpenAds = true;
        if (!isAdsShowing)
            ShowAppOpenAd();
    }
}
