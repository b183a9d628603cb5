namespace PilferLane.Services.Attribution;

/// <summary>Ties what the ads earn to the campaign that brought the player.</summary>
public interface IAttributionService
{
    void Start(AttributionSetup setup);

    void Track(AdRevenue revenue);
}
