namespace PilferLane.Bench.Kill;

/// <summary>One line of the side file: the save as a finished write left it, and what the game was doing.</summary>
/// <param name="Save">The text of the save file; none while loading.</param>
/// <param name="Owned">The toys of the player's base, placed or walking home, once the saved ones are back.</param>
internal sealed record Sighting(string Moment, string? Save, List<string>? Owned)
{
    public const string Loading = "loading";
    public const string Playing = "playing";
    public const string WalkingHome = "walking home";
    public const string Rebirth = "rebirth";
    public const string Violation = "violation: ";
}
