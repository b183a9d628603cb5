namespace PilferLane.Services.Remote;

/// <summary>Why a fetch of the remote settings failed.</summary>
public enum FetchFailure
{
    None,
    Throttled,
    Error,
}
