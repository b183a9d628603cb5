/*
 * Writes a session line and ad revenue lines to one JSON-lines file, with the session's outcome
 * drawn by ServiceFaults and told to the setup's callbacks on a later frame.
 */
using PilferLane.Services.Attribution;

namespace PilferLane.Services.Offline;

/// <summary>Attribution that goes no further than a file in the data folder.</summary>
internal sealed class OfflineAttribution(ServiceFaults faults, JsonLinesFile file) : IAttributionService
{
    public void Start(AttributionSetup setup)
    {
        if (setup.IsVerbose)
            setup.WriteLog?.Invoke("Attribution runs offline; its reports stay in the data folder.");

        faults.Answer(ServiceCall.AttributionSession, error =>
        {
            // A failed session writes no line and never reaches SourceChanged. Track does not look
            // at the outcome, so revenue is appended all the same.
            if (error != null)
            {
                setup.SessionFailed?.Invoke(new TrackingResult(error.Message));
                return;
            }

            // The line is written before either callback runs.
            file.Append("session", ("environment", setup.IsProduction ? "production" : "sandbox"));
            setup.SessionSucceeded?.Invoke(new TrackingResult("Session recorded."));
            setup.SourceChanged?.Invoke(new InstallSource(Network: "No campaign"));
        });
    }

    public void Track(AdRevenue revenue) => file.Append(
        "ad_revenue",
        ("source", revenue.Source),
        ("revenue", revenue.Revenue),
        ("currency", revenue.Currency),
        ("network", revenue.Network),
        ("unit", revenue.Unit),
        ("placement", revenue.Placement));
}
