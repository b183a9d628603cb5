namespace PilferLane.Desktop.Windowing;

/// <summary>How the window is opened.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Pilfer Lane";

    /// <summary>Draws as fast as it can, whatever frame rate the game asks for. For measurements.</summary>
    public bool IsUncapped { get; init; }

    /// <summary>Whether edges are anti-aliased. Left open, they are on a graphics card but not in software.</summary>
    public bool? IsSmoothed { get; init; }
}
