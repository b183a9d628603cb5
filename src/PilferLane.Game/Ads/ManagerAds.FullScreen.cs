using PilferLane.Services;

namespace PilferLane.Game.Ads;

// Interstitial and rewarded ads. One of each is kept loaded ahead of its use.
public sealed partial class ManagerAds
{
    /// <summary>Retries wait 2, 4, 8 ... seconds, up to 2 to this power.</summary>
    private const int LongestBackOff = 6;

    public string interstitialAdUnitId = "YOUR_ANDROID_INTERSTITIAL_AD_UNIT_ID";
    public string rewardedAdsAdUnitId = "YOUR_ANDROID_REWARDEDADS_AD_UNIT_ID";
    public bool receivedRewardComplete;

    /// <summary>Set by a showing; cleared only by an interstitial's end or by a reward.</summary>
    public bool isAdsShowing;

    private Action? OnInterstitialClosed;
    private Action<bool>? OnCompleteRewardMethod;
    private int retryAttemptInterstitialAd;
    private int retryAttemptRewardedAds;

    public void InitializeInterstitialAds() => LoadInterstitial();

    public void InitializeRewardedAds() => LoadRewardedAd();

    public void LoadInterstitial() => Mediation.Interstitial.Load(interstitialAdUnitId);

    public void LoadRewardedAd() => Mediation.Rewarded.Load(rewardedAdsAdUnitId);

    /// <summary>Shows an interstitial. When none is ready it starts a load, and the callback never runs.</summary>
    public void ShowInterstitial(Action? callback)
    {
        if (!Mediation.Interstitial.IsReady(interstitialAdUnitId))
        {
            LoadInterstitial();
            return;
        }

        Mediation.Interstitial.Show(interstitialAdUnitId);
        OnInterstitialClosed = callback;
        isAdsShowing = true;
        services.Analytics.Record("SHOW_INTER");
    }

    /// <summary>Shows a rewarded ad. When none is ready it starts a load, and the callback never runs.</summary>
    public void ShowRewarded(Action<bool> callback)
    {
        if (!Mediation.Rewarded.IsReady(rewardedAdsAdUnitId))
        {
            LoadRewardedAd();
            return;
        }

        OnCompleteRewardMethod = callback;
        receivedRewardComplete = false;
        Mediation.Rewarded.Show(rewardedAdsAdUnitId);
        HideBannerAd();
        isAdsShowing = true;
        services.Analytics.Record("SHOW_REWARDED");
    }

    public void CompleteInterstitial()
    {
        OnInterstitialClosed?.Invoke();
        OnInterstitialClosed = null;
    }

    public void CompleteRewardedVideo(bool canAction)
    {
        OnCompleteRewardMethod?.Invoke(canAction);
        OnCompleteRewardMethod = null;
    }

    // Heard from the creation on, not from the service's start: an ad that was asked for before the service reported
    // its start can be shown, and the player who watches it to the end is owed the reward.
    private void ListenToFullScreenAds()
    {
        var rewarded = Mediation.Rewarded;
        rewarded.Loaded += OnRewardedAdLoadedEvent;
        rewarded.LoadFailed += OnRewardedAdLoadFailedEvent;
        rewarded.RevenuePaid += OnMediationRevenuePaidEvent;
        rewarded.Hidden += OnRewardedAdHiddenEvent;
        rewarded.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        rewarded.RewardEarned += OnRewardedAdReceivedRewardEvent;

        var interstitial = Mediation.Interstitial;
        interstitial.Loaded += OnInterstitialLoadedEvent;
        interstitial.LoadFailed += OnInterstitialLoadFailedEvent;
        interstitial.Hidden += OnInterstitialHiddenEvent;
        interstitial.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        interstitial.RevenuePaid += OnMediationRevenuePaidEvent;
    }

    private void OnInterstitialLoadedEvent() => retryAttemptInterstitialAd = 0;

    private void OnInterstitialLoadFailedEvent(ServiceError error) =>
        RetryLater(++retryAttemptInterstitialAd, LoadInterstitial);

    private void OnInterstitialAdFailedToDisplayEvent(ServiceError error) => LoadInterstitial();

    private void OnInterstitialHiddenEvent()
    {
        LoadInterstitial();
        CompleteInterstitial();
        EndShowing();
    }

    private void OnRewardedAdLoadedEvent() => retryAttemptRewardedAds = 0;

    private void OnRewardedAdLoadFailedEvent(ServiceError error) =>
        RetryLater(++retryAttemptRewardedAds, LoadRewardedAd);

    private void OnRewardedAdFailedToDisplayEvent(ServiceError error) => OnRewardedAdHiddenEvent();

    private void OnRewardedAdHiddenEvent()
    {
        ShowBannerAd();
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent()
    {
        receivedRewardComplete = true;
        CompleteRewardedVideo(true);
        LoadRewardedAd();
        EndShowing();
    }

    private void RetryLater(int failures, Action load) => CallAfter(1 << Math.Min(LongestBackOff, failures), load);

    /// <summary>An app-open ad that had to wait for this one gets its turn.</summary>
    private void EndShowing()
    {
        if (isShowingOpenAds)
            ShowAppOpenAd();
        isAdsShowing = false;
    }
}
