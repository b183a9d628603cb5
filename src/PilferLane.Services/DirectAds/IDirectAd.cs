namespace PilferLane.Services.DirectAds;

/// <summary>What both formats of the second ad service have in common.</summary>
public interface IDirectAd
{
    event Action<PaidValue?>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? FullScreenOpened;

    event Action? FullScreenClosed;

    /// <summary>The service's account of the load; null until it has succeeded.</summary>
    string? Response { get; }

    void Show();

    void Destroy();
}
