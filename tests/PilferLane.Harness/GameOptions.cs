using PilferLane.Engine;
using PilferLane.Game.Content;

namespace PilferLane.Harness;

/// <summary>How a <see cref="HeadlessGame"/> starts.</summary>
public sealed record GameOptions
{
    /// <summary>The town without opponents.</summary>
    public static readonly GameOptions Alone = new() { Opponents = false };

    public int Seed { get; init; } = 1;

    /// <summary>A folder that outlives the game, for starting again on the same save.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Every save waits for the disk, as in the shipped game, rather than only for the system.</summary>
    public bool FlushSaves { get; init; }

    /// <summary>Without opponents their buildings stand empty.</summary>
    public bool Opponents { get; init; } = true;

    /// <summary>
    /// Starts as the program does, with the loading scene and its ad services, not straight in the town.
    /// </summary>
    public bool ThroughLoadingScene { get; init; }

    /// <summary>
    /// Leaves the content's ad policy in force. Only the loading scene starts the services that show ads.
    /// </summary>
    public bool Ads { get; init; }

    /// <summary>The chance, from 0 to 1, that any call to the services fails, from the loading scene on.</summary>
    public float ServiceFailureChance { get; init; }

    /// <summary>Other content than the shipped one.</summary>
    public GameContent? Content { get; init; }

    /// <summary>Runs before the first frame, for instance to write to the save.</summary>
    public Action<GameHost>? Prepare { get; init; }
}
