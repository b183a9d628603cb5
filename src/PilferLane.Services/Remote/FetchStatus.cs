namespace PilferLane.Services.Remote;

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}
