/*
 * Handles loading for the mediation formats: Load asks ServiceFaults for an answer, records it,
 * then raises Loaded or LoadFailed. Subclasses clear IsLoaded when the ad is used up or destroyed,
 * which lets the next Load through.
 */
using PilferLane.Services.Mediation;

namespace PilferLane.Services.Offline.Mediation;

/// <summary>What the offline mediation formats share: one load at a time, and impressions that earn nothing.</summary>
internal abstract class SampleFormat(ServiceFaults faults, string format, ServiceCall loadCall) : IAdFormat
{
    private const string Network = "House";

    private bool isLoading;

    public event Action? Loaded;

    public event Action<ServiceError>? LoadFailed;

    public event Action<string, AdImpression?>? RevenuePaid;

    protected ServiceFaults Faults => faults;

    protected bool IsLoaded { get; set; }

    public void Load(string unitId)
    {
        // A repeated call is dropped without an event of its own.
        if (IsLoaded || isLoading)
            return;

        isLoading = true;
        faults.Answer(loadCall, error =>
        {
            (isLoading, IsLoaded) = (false, error == null);
            if (error != null)
            {
                // The loading flag is already cleared, so a handler may call Load again from here.
                LoadFailed?.Invoke(error);
                return;
            }

            // Runs before the event, so an inline ad wanted on screen has been shown when
            // subscribers hear of the load.
            OnLoaded(unitId);
            Loaded?.Invoke();
        });
    }

    protected virtual void OnLoaded(string unitId)
    {
    }

    protected void ReportImpression(string unitId) => ServiceFaults.Later(
        () => RevenuePaid?.Invoke(unitId, new AdImpression(unitId, format, Network, Placement: "", Revenue: 0)));
}
