/*
 * Gives both sample ads their events and the methods that raise them, leaving subclasses to decide
 * when. Impressions, clicks and openings are raised through ServiceFaults.Later, whereas a closing
 * is raised at once, so a subclass that wants it postponed must do that itself.
 */
using PilferLane.Services.DirectAds;

namespace PilferLane.Services.Offline.DirectAds;

/// <summary>The events that the sample app-open ad and the sample collapsible banner share.</summary>
internal abstract class SampleDirectAd : IDirectAd
{
    protected const string HouseResponse = "house ad";

    public event Action<PaidValue?>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenOpened;

    public event Action? FullScreenClosed;

    public abstract string? Response { get; }

    public abstract void Show();

    public abstract void Destroy();

    /// <summary>
    /// Both events share one postponed step, so the impression is heard before its zero payment.
    /// </summary>
    protected void ReportImpression() => ServiceFaults.Later(() =>
    {
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new PaidValue(0));
    });

    protected void ReportClick() => ServiceFaults.Later(() => Clicked?.Invoke());

    protected void ReportOpened() => ServiceFaults.Later(() => FullScreenOpened?.Invoke());

    protected void ReportClosed() => FullScreenClosed?.Invoke();
}
