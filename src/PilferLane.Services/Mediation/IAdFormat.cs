namespace PilferLane.Services.Mediation;

/// <summary>What every format of the mediation service reports.</summary>
public interface IAdFormat
{
    event Action? Loaded;

    event Action<ServiceError>? LoadFailed;

    /// <summary>Carries the unit identifier and, when the service knows it, what the impression earned.</summary>
    event Action<string, AdImpression?>? RevenuePaid;
}
