namespace PilferLane.Services.DirectAds;

/// <summary>The wishes that go with a load.</summary>
public sealed class AdRequest
{
    /// <summary>The extra that asks for a banner that can grow; its value is the edge that it grows from.</summary>
    public const string Collapsible = "collapsible";

    public Dictionary<string, string> Extras { get; } = [];
}
