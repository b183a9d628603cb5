/*
 * Feeds ConfigRemote with scripted answers of a remote service and checks the log and the ad
 * period that result. AssertFetch and the period test both settle a game, clear its log, start the
 * fetch and only then end the activation. ScriptedSettings hands out the prepared tasks and
 * values, so each order of events is fixed by the test. The settled game has to come first,
 * because the result is read from its Manager and its Log.
 */
using PilferLane.Engine;
using PilferLane.Engine.Scenes;
using PilferLane.Game.Ads;
using PilferLane.Services.Remote;

namespace PilferLane.Game.Tests.Ads;

/// <summary>The answers of a remote service that a file in the data folder never gives.</summary>
public sealed class RemoteSettingsTests
{
    private const string Started = "Fetching data...";
    private const string Completed = "Fetch completed successfully!";
    /// <summary>
    /// Has to differ from ManagerAds.DefaultAdPeriod, or the tests could not tell an applied value
    /// from one left alone.
    /// </summary>
    private const int RemotePeriod = 45;

    private static readonly DateTime Noon = new(2030, 1, 2, 12, 0, 0);

    /// <summary>
    /// The fetch task itself ends normally, hence the completed line, but the reported status is a
    /// failure, so the period stays at its default.
    /// </summary>
    [Fact]
    public void A_throttled_fetch_tells_until_when() => AssertFetch(
        new(FetchStatus.Failure, FetchFailure.Throttled, ThrottledUntil: Noon),
        Task.CompletedTask,
        [Started, $"Fetch throttled until {Noon}", Completed],
        ManagerAds.DefaultAdPeriod);

    [Fact]
    public void A_fetch_that_is_given_up_while_pending_applies_nothing() => AssertFetch(
        new(FetchStatus.Pending),
        Task.FromCanceled(new CancellationToken(canceled: true)),
        [Started, "Latest Fetch call still pending.", "Fetch canceled."],
        ManagerAds.DefaultAdPeriod);

    /// <summary>
    /// AssertFetch makes the activation fail with an exception, and the remote period of 45 is
    /// applied all the same.
    /// </summary>
    [Fact]
    public void A_successful_fetch_applies_the_active_value_however_the_activation_ends() => AssertFetch(
        new(FetchStatus.Success, FetchTime: Noon),
        Task.CompletedTask,
        [Started, Completed, $"Remote data loaded and ready (last fetch time {Noon})."],
        RemotePeriod);

    /// <summary>
    /// Zero, which the service gives for an unknown key, falls back to the default without a
    /// warning. The large values lie just above 2 to the 32nd: cut down to an int they would become
    /// 1 and 5, believable periods, so the range must be checked before the conversion. They and
    /// the negative value fall back with one warning.
    /// </summary>
    [Theory]
    [InlineData(0, ManagerAds.DefaultAdPeriod, false)]
    [InlineData(1, 1, false)]
    [InlineData(int.MaxValue, int.MaxValue, false)]
    [InlineData(4294967297, ManagerAds.DefaultAdPeriod, true)]
    [InlineData(4294967301, ManagerAds.DefaultAdPeriod, true)]
    [InlineData(-5, ManagerAds.DefaultAdPeriod, true)]
    public void A_remote_period_that_no_countdown_can_run_counts_as_missing(long remote, int period, bool isWarned)
    {
        using var game = new AdRig();
        game.Settle();
        // Drops the lines of the start, so that only warnings from the fetch below are counted.
        game.Log.Lines.Clear();
        var service = new ScriptedSettings(new(FetchStatus.Success), Task.CompletedTask, remote);

        new SceneObject("Remote").Add(new ConfigRemote { remoteSettings = service }).DelayGetData();
        // The activation is open until here, so the fetch is already under way when it succeeds.
        service.Activation.SetResult();
        game.Settle();

        Assert.Equal(period, game.Manager.timeShowAds);
        Assert.Equal(isWarned ? 1 : 0, game.Log.At(LogLevel.Warning).Count(line => line.Contains("Time_Show_Ads")));
    }

    private static void AssertFetch(FetchInfo info, Task fetch, string[] lines, int period)
    {
        // Settled, and well before the loading scene's own fetch.
        using var game = new AdRig();
        game.Settle();
        game.Log.Lines.Clear();
        var service = new ScriptedSettings(info, fetch, RemotePeriod);

        new SceneObject("Remote").Add(new ConfigRemote { remoteSettings = service }).DelayGetData();
        // Every case run through this helper has a failing activation, so the expected lines also
        // show that the failure does not reach the log.
        service.Activation.SetException(new IOException("The activation failed."));
        game.Settle();

        Assert.Equal(lines, game.Log.Messages);
        Assert.Equal(period, game.Manager.timeShowAds);
    }

    /// <summary>
    /// Answers with what the test prepared. The activation stays open until the test completes it.
    /// </summary>
    private sealed class ScriptedSettings(FetchInfo info, Task fetch, long period) : IRemoteSettings
    {
        public TaskCompletionSource Activation { get; } = new();

        public FetchInfo LastFetch => info;

        public Task Fetch(TimeSpan cacheAge) => fetch;

        public Task Activate() => Activation.Task;

        public long GetInteger(string key) => key == "Time_Show_Ads" ? period : 0;
    }
}
