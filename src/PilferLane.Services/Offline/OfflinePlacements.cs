using PilferLane.Engine.Scenes;
using PilferLane.Services.Offline.Views;
using PilferLane.Services.Placements;

namespace PilferLane.Services.Offline;

/// <summary>
/// Hangs house ads on the world's boards. A board whose load fails, or that comes before the start, stays bare.
/// </summary>
internal sealed class OfflinePlacements(ServiceFaults faults, AdStage stage) : IPlacementService
{
    private bool isStarted;

    public void Start() => isStarted = true;

    public void Fill(AdPlacement placement) => faults.Answer(ServiceCall.PlacementLoad, error =>
    {
        if (error == null && isStarted && placement.Exists())
            Poster.Hang(placement, stage.NextAd());
    });
}
