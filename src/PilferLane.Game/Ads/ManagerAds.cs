using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Game.Scenes;
using PilferLane.Services;
using PilferLane.Services.DirectAds;
using PilferLane.Services.Mediation;

namespace PilferLane.Game.Ads;

/// <summary>
/// Owns the ad and online services, from the loading scene to the end of the run. This file starts them; consent,
/// each ad format and the revenue reports have a file of their own. The game asks through
/// <see cref="CustomManagerAds"/>.
/// </summary>
public sealed partial class ManagerAds : SceneComponent
{
    public const int DefaultAdPeriod = 30;

    /// <summary>The ad manager of the game on this thread.</summary>
    [ThreadStatic]
    public static ManagerAds? ins;

    public required IServices services;
    public string SDK_KEY = "";

    /// <summary>Seconds between ad breaks and between interstitials, until the remote value replaces it.</summary>
    public int timeShowAds = DefaultAdPeriod;

    /// <summary>
    /// Keeps back the ads that come without the game asking: on loading, on returning and after a reward.
    /// </summary>
    public bool offAds;

    private readonly object socialPause = new();

    /// <summary>
    /// <see cref="timeShowAds"/>, or the default where that is no usable period or there is no ad manager.
    /// </summary>
    public static int AdPeriod => ins.Exists() && ins.timeShowAds > 0 ? ins.timeShowAds : DefaultAdPeriod;

    private IMediationService Mediation => services.Mediation;

    private IDirectAdService DirectAds => services.DirectAds;

    protected override void OnCreate()
    {
        ins = this;
        Object.KeepAcrossScenes();
        PlayerPrefsNative.Use(services.Device);
        ListenToFullScreenAds();
        isMRecWanted = !offAds && Host.Scenes.ActiveSceneName == SceneNames.Loading;
    }

    protected override void OnEnable() => InitAds();

    protected override void OnStart()
    {
        Log.Error($"CMP: START :isCMPConsent: {isCMPConsent()}");
        InitLoadAds();
        InitializeMediation();
        if (isCMPConsent())
            Mediation.HasUserConsent = true;
        else
            ResetConsent();
        InitSocial();
        InitAnalyticsService();
    }

    protected override void OnDestroy() => DirectAds.AppStateChanged -= OnAppStateChanged;

    private void InitAds()
    {
        DirectAds.PausesAppInBackgroundOnIos = true;
        DirectAds.RaisesEventsOnMainThread = true;
    }

    private void InitLoadAds()
    {
        DirectAds.Start(() =>
        {
            DirectAds.AppStateChanged += OnAppStateChanged;
            LoadAppOpenAd();
            LoadBannerAd();
            HideBannerAd();
        });
        Log.Info("Starting the mediation service.");
    }

    private void InitializeMediation()
    {
        Mediation.Start(SDK_KEY);
        Mediation.Started += () =>
        {
            InitEvents();
            InitializeMRecAds();
        };
    }

    private void InitEvents()
    {
        LoadRewardedAd();
        LoadInterstitial();
        SetUpMediationBanner();
    }

    private void InitSocial()
    {
        if (services.Social.IsStarted)
            services.Social.ReportActivation();
        else
            services.Social.Start(InitCallback, OnHideGame);
    }

    private void InitCallback()
    {
        if (services.Social.IsStarted)
            services.Social.ReportActivation();
        else
            Log.Info("The social service failed to initialise.");
    }

    private void OnHideGame(bool isGameShown)
    {
        if (isGameShown)
            GameTime.Resume(socialPause);
        else
            GameTime.Stop(socialPause);
    }

    private void InitAnalyticsService() => InitAnalytics.InitAnalyticsService(services.Analytics);
}
