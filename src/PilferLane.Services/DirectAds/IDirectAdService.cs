namespace PilferLane.Services.DirectAds;

/// <summary>The second ad service: the app-open ad, the collapsible banner and the app's state.</summary>
public interface IDirectAdService
{
    event Action<AppState>? AppStateChanged;

    /// <summary>What analytics calls this service.</summary>
    string ShortName { get; }

    /// <summary>What attribution calls this service.</summary>
    string SourceName { get; }

    bool PausesAppInBackgroundOnIos { get; set; }

    bool RaisesEventsOnMainThread { get; set; }

    void Start(Action started);

    /// <summary>Answers with an ad or with an error.</summary>
    void LoadAppOpenAd(string unitId, AdRequest request, Action<IAppOpenAd?, ServiceError?> answer);

    /// <summary>Makes a hidden banner as wide as the screen, along its bottom edge.</summary>
    IBannerView CreateBannerView(string unitId);
}
