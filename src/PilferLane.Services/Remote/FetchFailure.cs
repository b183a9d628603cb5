namespace PilferLane.Services.Remote;

public enum FetchFailure
{
    None,
    Throttled,
    Error,
}
