namespace PilferLane.Services.DirectAds;

/// <summary>
/// The collapsible banner. Growing and shrinking again count as opening and closing full-screen content.
/// </summary>
public interface IBannerView : IDirectAd
{
    event Action? Loaded;

    event Action<ServiceError>? LoadFailed;

    Vector2 SizeInPixels { get; }

    void Load(AdRequest request);

    void Hide();
}
