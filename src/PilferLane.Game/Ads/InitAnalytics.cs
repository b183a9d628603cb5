using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Services.Analytics;

namespace PilferLane.Game.Ads;

/// <summary>
/// Starts the analytics service on its own, whatever becomes of the ad manager. A second start does no harm.
/// </summary>
public sealed class InitAnalytics(IAnalyticsService analytics) : SceneComponent
{
    public static void InitAnalyticsService(IAnalyticsService analytics) => analytics.CheckDependencies(status =>
    {
        analytics.IsCollecting = true;
        if (status != DependencyStatus.Available)
            Log.Error($"The analytics service lacks some of its dependencies: {status}");
    });

    protected override void OnStart() => InitAnalyticsService(analytics);
}
