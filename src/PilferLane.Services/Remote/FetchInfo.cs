namespace PilferLane.Services.Remote;

/// <summary>How the latest fetch went.</summary>
public sealed record FetchInfo(
    FetchStatus Status,
    FetchFailure Failure = FetchFailure.None,
    DateTime FetchTime = default,
    DateTime ThrottledUntil = default);
