namespace PilferLane.Services.Analytics;

/// <summary>Whether the device has what the online services need.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
