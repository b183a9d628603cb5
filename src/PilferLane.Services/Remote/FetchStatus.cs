namespace PilferLane.Services.Remote;

/// <summary>How far a fetch of the remote settings has got.</summary>
public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}
