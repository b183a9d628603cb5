namespace PilferLane.Services.Mediation;

/// <summary>
/// The first ad service: interstitial and rewarded ads, the fallback banner and the medium rectangle.
/// </summary>
public interface IMediationService
{
    event Action? Started;

    /// <summary>What analytics calls this service.</summary>
    string PlatformName { get; }

    /// <summary>What attribution calls this service.</summary>
    string SourceName { get; }

    /// <summary>Null until the player's decision has been passed on.</summary>
    bool? HasUserConsent { get; set; }

    Vector2 ScreenPixels { get; }

    /// <summary>Pixels to one density-independent unit.</summary>
    float ScreenDensity { get; }

    IFullScreenFormat Interstitial { get; }

    IRewardedFormat Rewarded { get; }

    IBannerFormat Banner { get; }

    IRectangleFormat Rectangle { get; }

    void Start(string key);
}
