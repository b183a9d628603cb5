/*
 * Passes the attribution service its setup when the component starts, and from then on only writes
 * to the log what the service calls back with. The event and session callbacks differ in a heading
 * and two flags and meet in LogResult. LogField writes the single values and drops missing ones,
 * so callers pass them on unchecked.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Services.Attribution;

namespace PilferLane.Game.Ads;

/// <summary>Starts the attribution service and logs what it reports back.</summary>
public sealed class AttributionManager : SceneComponent
{
    /// <summary>
    /// Both fields must be set where the component is created, as OnStart passes them straight to
    /// the service.
    /// </summary>
    public required IAttributionService attribution;
    public required string appToken;

    /// <summary>
    /// A null source leaves just the heading in the log: each value then comes out as null, which
    /// LogField skips.
    /// </summary>
    public static void AttributionChangedCallback(InstallSource? source)
    {
        Log.Info("Attribution changed!");
        LogField("Tracker name: ", source?.TrackerName);
        LogField("Tracker token: ", source?.TrackerToken);
        LogField("Network: ", source?.Network);
        LogField("Campaign: ", source?.Campaign);
        LogField("Adgroup: ", source?.AdGroup);
        LogField("Creative: ", source?.Creative);
        LogField("Click label: ", source?.ClickLabel);
        LogField("ADID: ", source?.DeviceId);
    }

    public static void EventSuccessCallback(TrackingResult? result) =>
        LogResult("Event tracked successfully!", result, isEvent: true, isFailure: false);

    public static void EventFailureCallback(TrackingResult? result) =>
        LogResult("Event tracking failed!", result, isEvent: true, isFailure: true);

    public static void SessionSuccessCallback(TrackingResult? result) =>
        LogResult("Session tracked successfully!", result, isEvent: false, isFailure: false);

    public static void SessionFailureCallback(TrackingResult? result) =>
        LogResult("Session tracking failed!", result, isEvent: false, isFailure: true);

    public static void DeferredDeeplinkCallback(string? link)
    {
        Log.Info("Deferred deeplink reported!");
        Log.Info(link == null ? "Deeplink URL is null!" : $"Deeplink URL: {link}");
    }

    /// <summary>
    /// The service gets Log.Info as its own writer, so its lines land in the same log as the
    /// callbacks' lines. The callbacks are static and use nothing of this component.
    /// </summary>
    protected override void OnStart() => attribution.Start(new AttributionSetup
    {
        AppToken = appToken,
        IsProduction = true,
        IsVerbose = true,
        WriteLog = Log.Info,
        EventSucceeded = EventSuccessCallback,
        EventFailed = EventFailureCallback,
        SessionSucceeded = SessionSuccessCallback,
        SessionFailed = SessionFailureCallback,
        DeferredLinkArrived = DeferredDeeplinkCallback,
        SourceChanged = AttributionChangedCallback,
    });

    /// <summary>
    /// The heading is written before the null check, so a report without details still leaves a
    /// line. The flags add what only some reports have: a failed session, for example, logs
    /// WillRetry but no EventToken or CallbackId.
    /// </summary>
    private static void LogResult(string heading, TrackingResult? result, bool isEvent, bool isFailure)
    {
        Log.Info(heading);
        if (result == null)
            return;

        LogField("Message: ", result.Message);
        LogField("Timestamp: ", result.Timestamp);
        LogField("Adid: ", result.DeviceId);
        if (isEvent)
        {
            LogField("EventToken: ", result.EventToken);
            LogField("CallbackId: ", result.CallbackId);
        }

        LogField("JsonResponse: ", result.JsonResponse);
        if (isFailure)
            Log.Info($"WillRetry: {result.WillRetry}");
    }

    /// <summary>
    /// Only null is left out; an empty value still gets a line with its label.
    /// </summary>
    private static void LogField(string label, string? value)
    {
        if (value != null)
            Log.Info($"{label}{value}");
    }
}
