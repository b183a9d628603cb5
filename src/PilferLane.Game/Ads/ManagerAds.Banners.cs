/*
 * Chooses between two banners for one place: bannerView from the second service, and the mediation
 * service's, addressed by its unit id. The flag isCollapsible makes the choice in ShowBannerAd; a
 * loaded view sets it, and a failed load or closed full screen content clears it. Failed loads are
 * retried at once until countLoadBannerAds passes its limit, after which ShowBannerAd starts a new
 * round.
 */
using PilferLane.Engine;
using PilferLane.Services;
using PilferLane.Services.DirectAds;

namespace PilferLane.Game.Ads;

// The bottom banner: the second ad service's collapsible one when it is loaded, else the mediation service's.
public sealed partial class ManagerAds
{
    /// <summary>
    /// Failures 1 to 10 each start another load. The eleventh leaves the count at 11, and retrying
    /// rests until ShowBannerAd sees that value.
    /// </summary>
    private const int BannerRetries = 10;

    public string bannerAdUnitId = "YOUR_ANDROID_BANNER_AD_UNIT_ID";
    public string _bannerAdUnitId = TestUnitId;
    public Color colorBanner = Color.White;

    /// <summary>A collapsible banner is loaded and is the one to show.</summary>
    public bool isCollapsible;

    private IBannerView? bannerView;
    private int countLoadBannerAds;

    public void ShowBannerAd()
    {
        if (offAds)
            return;

        Log.Info("Show Banner Ad");
        // Reached only when the retries are used up; setting the count to 0 gives the new round
        // its full ten retries.
        if (countLoadBannerAds == BannerRetries + 1)
        {
            countLoadBannerAds = 0;
            LoadBannerAd();
        }
        else if (isCollapsible)
        {
            bannerView?.Show();
        }
        else
        {
            ShowBanner();
        }
    }

    /// <summary>
    /// Hides both banners, whichever is up, because isCollapsible may have changed since one of
    /// them was shown.
    /// </summary>
    public void HideBannerAd()
    {
        if (bannerView != null)
        {
            Log.Info("Hide Banner");
            bannerView.Hide();
        }

        HideBanner();
    }

    public void LoadBanner() => Mediation.Banner.Load(bannerAdUnitId);

    public void ShowBanner() => Mediation.Banner.Show(bannerAdUnitId);

    public void HideBanner() => Mediation.Banner.Hide(bannerAdUnitId);

    public void DestroyBanner() => Mediation.Banner.Destroy(bannerAdUnitId);

    /// <summary>
    /// Each load uses a new view, and CreateBannerView destroys the one before it. The handlers are
    /// attached before Load is called, so they are in place for its outcome.
    /// </summary>
    public void LoadBannerAd()
    {
        var view = CreateBannerView();
        Log.Info("Loading banner ad.");
        view.Load(new AdRequest { Extras = { [AdRequest.Collapsible] = "bottom" } });
    }

    /// <summary>
    /// The banner is created under its id before the other calls refer to it, then loaded and
    /// hidden, to wait for ShowBanner. The revenue handler is added to the service and not to one
    /// ad, so running this twice would add it twice.
    /// </summary>
    private void SetUpMediationBanner()
    {
        Mediation.Banner.Create(bannerAdUnitId);
        Mediation.Banner.SetBackground(bannerAdUnitId, colorBanner);
        LoadBanner();
        HideBanner();
        Mediation.Banner.RevenuePaid += OnMediationRevenuePaidEvent;
    }

    private IBannerView CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (bannerView != null)
        {
            Log.Info("Destroy banner view");
            DestroyBannerView();
        }

        var view = DirectAds.CreateBannerView(_bannerAdUnitId);
        // The lambda captures its own view, so the response and size logged are those of the view
        // that loaded, whatever bannerView holds by then.
        view.Loaded += () => OnBannerViewLoaded(view);
        view.LoadFailed += OnBannerViewLoadFailed;
        view.Paid += SendSecondAdsRevenue;
        view.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.Clicked += () => Log.Info("Banner view was clicked.");
        view.FullScreenOpened += () => Log.Info("Banner view full screen content opened.");
        view.FullScreenClosed += () =>
        {
            Log.Info("Banner view full screen content closed.");
            // From here ShowBannerAd turns to the mediation banner, until another view loads.
            isCollapsible = false;
        };
        return bannerView = view;
    }

    private void DestroyBannerView()
    {
        Log.Info("Destroying banner view.");
        bannerView?.Destroy();
        bannerView = null;
    }

    private void OnBannerViewLoaded(IBannerView view)
    {
        // Starting again from 0 makes the limit apply to failures in a row, not to their total.
        countLoadBannerAds = 0;
        Log.Info($"Banner view loaded an ad with response : {view.Response}");
        Log.Info($"Ad Height: {view.SizeInPixels.Y}, width: {view.SizeInPixels.X}");
        isCollapsible = true;
    }

    private void OnBannerViewLoadFailed(ServiceError error)
    {
        Log.Error($"Banner view failed to load an ad with error : {error}");
        // The count is raised before it is compared, so the tenth failure still reloads and the
        // eleventh does not.
        if (++countLoadBannerAds <= BannerRetries)
            LoadBannerAd();
        isCollapsible = false;
    }
}
