namespace PilferLane.Services.DirectAds;

/// <summary>A loaded ad for the moment when the app opens or returns. It can be shown once.</summary>
public interface IAppOpenAd : IDirectAd
{
    event Action<ServiceError>? FullScreenFailed;

    bool CanShow { get; }
}
