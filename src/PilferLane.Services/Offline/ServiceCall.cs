namespace PilferLane.Services.Offline;

/// <summary>The calls of the offline services that can be made to fail or to answer late.</summary>
public enum ServiceCall
{
    /// <summary>A failed start never reports back.</summary>
    MediationStart,
    InterstitialLoad,
    InterstitialShow,
    RewardedLoad,
    RewardedShow,
    BannerLoad,
    RectangleLoad,

    /// <summary>A failed start never reports back.</summary>
    DirectAdsStart,
    CollapsibleBannerLoad,
    AppOpenLoad,
    AppOpenShow,
    PlacementLoad,
    ConsentRequest,
    ConsentForm,
    RemoteFetch,
    AnalyticsCheck,
    AttributionSession,
    SocialStart,
}
