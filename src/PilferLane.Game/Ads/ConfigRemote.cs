/*
 * Runs one chain: OnStart schedules DelayGetData, which starts FetchDataAsync without waiting for
 * it, and FetchComplete then judges the outcome. Only a successful fetch goes on to Apply, which
 * activates the values before it reads the ad period and writes it to the ad manager. Failures
 * along the way are logged or passed over rather than thrown, and the manager then keeps the
 * period it has.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Engine.Timing;
using PilferLane.Services.Remote;

namespace PilferLane.Game.Ads;

/// <summary>Fetches the remote settings shortly after the start and hands the ad period to the ad manager.</summary>
public sealed class ConfigRemote : SceneComponent
{
    public const string TimeShowAdsKey = "Time_Show_Ads";

    private const float FetchDelay = 2;

    /// <summary>
    /// With SuppressThrowing, awaiting a failed or cancelled task returns normally, so the steps
    /// after the await still run. ContinueOnCapturedContext has them resume on the context that the
    /// await began on.
    /// </summary>
    private const ConfigureAwaitOptions HoweverItEnds =
        ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext;

    public required IRemoteSettings remoteSettings;

    public void DelayGetData() => FetchDataAsync().Forget();

    public async Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var fetchTask = remoteSettings.Fetch(cacheAge: TimeSpan.Zero);
        await fetchTask.ConfigureAwait(HoweverItEnds);
        // The await hid how the task ended, so the task itself is passed on for its status to be
        // read.
        FetchComplete(fetchTask);
    }

    /// <summary>The remote ad period; one that no countdown can run (0 or less, or beyond an int) counts as missing.</summary>
    public int GetTimeShowAds()
    {
        // Compared as a long before the cast, so a number too big for an int is caught instead of
        // wrapping: 90 gives 90, while 3000000000 and -5 give the default with a warning.
        long seconds = remoteSettings.GetInteger(TimeShowAdsKey);
        if (seconds is > 0 and <= int.MaxValue)
            return (int)seconds;

        // Zero gives the default without a warning.
        if (seconds != 0)
            Log.Warning($"{TimeShowAdsKey} {seconds} is no ad period in seconds; {ManagerAds.DefaultAdPeriod} is used.");
        return ManagerAds.DefaultAdPeriod;
    }

    protected override void OnStart() => CallAfter(FetchDelay, DelayGetData);

    private void FetchComplete(Task fetchTask)
    {
        // The service's own record decides whether values are applied; the task's status further
        // down only chooses the wording of a log line. A record that matches no case changes
        // nothing.
        switch (remoteSettings.LastFetch)
        {
            case { Status: FetchStatus.Success } info:
                // Not waited for, so the closing line of this method can reach the log before the
                // activation has ended.
                Apply(info).Forget();
                break;
            case { Status: FetchStatus.Failure, Failure: FetchFailure.Throttled } info:
                Log.Info($"Fetch throttled until {info.ThrottledUntil}");
                break;
            case { Status: FetchStatus.Failure, Failure: FetchFailure.Error }:
                Log.Info("Fetch failed for unknown reason");
                break;
            case { Status: FetchStatus.Pending }:
                Log.Info("Latest Fetch call still pending.");
                break;
        }

        Log.Info(fetchTask.Status switch
        {
            TaskStatus.Canceled => "Fetch canceled.",
            TaskStatus.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
    }

    private async Task Apply(FetchInfo info)
    {
        await remoteSettings.Activate().ConfigureAwait(HoweverItEnds);
        // Looked up after the wait, since the manager may have gone in the meantime; the period is
        // then dropped.
        if (ManagerAds.ins.Exists())
            ManagerAds.ins.timeShowAds = GetTimeShowAds();
        Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
    }
}
