namespace PilferLane.Services.Attribution;

/// <summary>
/// What the attribution service is started with. Not a record, whose text form would print the token.
/// </summary>
public sealed class AttributionSetup
{
    public required string AppToken { get; init; }

    public bool IsProduction { get; init; }

    public bool IsVerbose { get; init; }

    public Action<string>? WriteLog { get; init; }

    public Action<TrackingResult?>? EventSucceeded { get; init; }

    public Action<TrackingResult?>? EventFailed { get; init; }

    public Action<TrackingResult?>? SessionSucceeded { get; init; }

    public Action<TrackingResult?>? SessionFailed { get; init; }

    public Action<string?>? DeferredLinkArrived { get; init; }

    public Action<InstallSource?>? SourceChanged { get; init; }
}
