namespace PilferLane.Services;

/// <summary>Why a service could not do what it was asked, in the service's own words.</summary>
public sealed record ServiceError(string Message)
{
    public override string ToString() => Message;
}
