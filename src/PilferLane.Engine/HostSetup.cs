using PilferLane.Engine.Timing;

namespace PilferLane.Engine;

/// <summary>Everything a game takes from the outside world. The same setup and input replay the same game.</summary>
public sealed record HostSetup
{
    public required IClock Clock { get; init; }

    public required int Seed { get; init; }

    /// <summary>The folder for the save file, logs and reports.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Whether a save waits for the disk. Runs that play hours in seconds turn this off.</summary>
    public bool FlushSaves { get; init; } = true;

    /// <summary>The version name of the build.</summary>
    public string Version { get; } = typeof(HostSetup).Assembly.GetName().Version!.ToString(2);
}
