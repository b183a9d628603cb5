using System.Text.Json;
using PilferLane.Engine;
using PilferLane.Engine.Storage;
using PilferLane.Services.Remote;

namespace PilferLane.Services.Offline;

/// <summary>
/// Remote settings whose server is a file in the data folder: one JSON object from key to whole number.
/// Without that file the defaults are served; a broken one is a failed fetch.
/// </summary>
internal sealed class OfflineRemoteSettings(
    ServiceFaults faults, string path, IReadOnlyDictionary<string, long> defaults, TimeProvider calendar)
    : IRemoteSettings
{
    private IReadOnlyDictionary<string, long>? fetched;
    private IReadOnlyDictionary<string, long>? active;

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);

    /// <summary>Reading a file costs nothing, so no earlier fetch is ever reused.</summary>
    public Task Fetch(TimeSpan cacheAge)
    {
        var done = new TaskCompletionSource();
        LastFetch = new FetchInfo(FetchStatus.Pending);
        faults.Answer(ServiceCall.RemoteFetch, error =>
        {
            if (error == null && TryRead() is { } values)
            {
                fetched = values;
                LastFetch = new FetchInfo(FetchStatus.Success, FetchTime: calendar.GetLocalNow().DateTime);
                done.SetResult();
            }
            else
            {
                LastFetch = new FetchInfo(FetchStatus.Failure, FetchFailure.Error);
                done.SetException(new IOException("The remote settings could not be fetched."));
            }
        });
        return done.Task;
    }

    public Task Activate()
    {
        var done = new TaskCompletionSource();
        ServiceFaults.Later(() =>
        {
            active = fetched;
            done.SetResult();
        });
        return done.Task;
    }

    public long GetInteger(string key) => active?.GetValueOrDefault(key) ?? 0;

    private IReadOnlyDictionary<string, long>? TryRead()
    {
        if (!Path.Exists(path))
            return defaults;

        try
        {
            string text = File.ReadAllText(path);
            return JsonSerializer.Deserialize<Dictionary<string, long>>(text, JsonSerializerOptions.Web);
        }
        catch (Exception fault) when (fault is JsonException || FileFaults.Includes(fault))
        {
            Log.Warning($"{path} is not used: {fault.Message}");
            return null;
        }
    }
}
