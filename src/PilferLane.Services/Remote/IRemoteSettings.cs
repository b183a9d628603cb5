namespace PilferLane.Services.Remote;

/// <summary>Values that can change without a new version of the game. Fetched values count once activated.</summary>
public interface IRemoteSettings
{
    FetchInfo LastFetch { get; }

    /// <param name="cacheAge">How old an earlier fetch may be and still do in place of a new one.</param>
    Task Fetch(TimeSpan cacheAge);

    Task Activate();

    /// <summary>The active value, or 0 when there is none.</summary>
    long GetInteger(string key);
}
