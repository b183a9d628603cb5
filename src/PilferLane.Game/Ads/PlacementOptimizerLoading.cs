using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Services.Placements;

namespace PilferLane.Game.Ads;

/// <summary>
/// Brings the world's ad boards to life one after the other, so that no single frame pays for them all.
/// </summary>
public sealed class PlacementOptimizerLoading : SceneComponent
{
    /// <summary>The boards in the order of their start. They stand inactive in the scene.</summary>
    public readonly List<SceneObject?> adsObjects = [];

    /// <summary>What <see cref="GetPlacements"/> found.</summary>
    public readonly List<AdPlacement> placements = [];

    /// <summary>Seconds of game time between two boards.</summary>
    public float interval = 0.5f;

    private CancellationTokenSource? cancellationTokenSource;

    private IEnumerable<SceneObject> PresentObjects => adsObjects.OfType<SceneObject>().Where(board => board.Exists());

    public void GetPlacements()
    {
        placements.Clear();
        placements.AddRange(
            PresentObjects.SelectMany(board => board.GetAllInChildren<AdPlacement>(includeInactive: true)).Distinct());
    }

    public void DisableAds() => SetAdsClickInteraction(false);

    public void EnableAds() => SetAdsClickInteraction(true);

    public void GetChildObjects()
    {
        adsObjects.Clear();
        adsObjects.AddRange(Transform.Children.Select(child => child.Object));
    }

    public void DestroyAllAds()
    {
        cancellationTokenSource?.Cancel();
        placements.Clear();
        foreach (var board in PresentObjects.Reverse())
            board.DestroyNow();
        adsObjects.Clear();
    }

    public void SetParentToThis()
    {
        foreach (var board in PresentObjects)
            board.Transform.SetParent(Transform);
    }

    protected override void OnStart() => LoadAdsAsync().Forget();

    protected override void OnDestroy() => cancellationTokenSource?.Cancel();

    private async Task LoadAdsAsync()
    {
        if (adsObjects.Count == 0)
            return;

        cancellationTokenSource = new CancellationTokenSource();
        int milliseconds = (int)(interval * 1000);
        foreach (var board in PresentObjects)
        {
            board.SetActive(true);
            await Wait.Seconds(milliseconds / 1000f, cancellationTokenSource.Token);
        }
    }

    private void SetAdsClickInteraction(bool enabled)
    {
        foreach (var placement in placements.Where(placement => placement.Exists()))
            placement.IsClickable = enabled;
    }
}
