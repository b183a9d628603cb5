namespace PilferLane.Services.Attribution;

/// <summary>Where the attribution service believes the player came from. Any text may be missing.</summary>
public sealed record InstallSource(
    string? TrackerName = null,
    string? TrackerToken = null,
    string? Network = null,
    string? Campaign = null,
    string? AdGroup = null,
    string? Creative = null,
    string? ClickLabel = null,
    string? DeviceId = null);
