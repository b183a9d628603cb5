namespace PilferLane.Services.Placements;

/// <summary>
/// The in-game advertising service, which fills the <see cref="AdPlacement"/>s that stand in the world.
/// </summary>
public interface IPlacementService
{
    void Start();

    /// <summary>Loads an ad and hangs it on the placement.</summary>
    void Fill(AdPlacement placement);
}
