namespace PilferLane.Services.Attribution;

/// <summary>The attribution service's answer about an event or a session. Any text may be missing.</summary>
public sealed record TrackingResult(
    string? Message = null,
    string? Timestamp = null,
    string? DeviceId = null,
    string? EventToken = null,
    string? CallbackId = null,
    string? JsonResponse = null,
    bool WillRetry = false);
