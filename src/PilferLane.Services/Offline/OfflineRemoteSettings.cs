using System.Globalization;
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
    private const NumberStyles Whole = NumberStyles.AllowLeadingSign;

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
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) is { } file ? WholeNumbers(file) : null;
        }
        catch (Exception fault) when (fault is JsonException || FileFaults.Includes(fault))
        {
            Log.Warning($"{path} is not used: {fault.Message}");
            return null;
        }
    }

    /// <summary>
    /// A value that is no whole number, also written as text, counts as missing, as a remote service would leave it.
    /// </summary>
    private Dictionary<string, long> WholeNumbers(Dictionary<string, JsonElement> file)
    {
        var values = new Dictionary<string, long>();
        foreach (var (key, value) in file)
        {
            if (TryWhole(value) is { } number)
                values[key] = number;
            else
                Log.Warning($"{key} in {path} is no whole number and is not used.");
        }

        return values;
    }

    private static long? TryWhole(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt64(out long number) => number,
        JsonValueKind.String when long.TryParse(value.GetString(), Whole, null, out long number) => number,
        _ => null,
    };
}
