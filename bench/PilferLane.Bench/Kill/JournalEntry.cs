using System.Text.Json;
using System.Text.Json.Serialization;

namespace PilferLane.Bench.Kill;

/// <summary>
/// One line of the journal that a killed game keeps beside its data folder, each on the disk before the game goes on.
/// </summary>
/// <param name="Write">The number of a write in its life, from 1; for a purchase, the last write begun before it.</param>
/// <param name="Text">The text that a write gives the save file, or the save that a start read.</param>
/// <param name="Toys">The player's toys, placed, walking home or kept for later, where the game knows them.</param>
/// <param name="Toy">The toy paid for or sold; for a write, the one that the player may have just sold.</param>
/// <param name="IsRebirth">A write that trades the toys and money in for the next rebirth.</param>
internal sealed record JournalEntry(
    string Kind,
    int Write = 0,
    string? Text = null,
    List<string>? Toys = null,
    float? Money = null,
    List<string>? Flags = null,
    string? Toy = null,
    string? Message = null,
    bool IsRebirth = false)
{
    /// <summary>A life begins: the save as the start found it, or none.</summary>
    public const string Start = "start";

    /// <summary>The player is in the town: the money and flags that the game holds.</summary>
    public const string InTown = "in town";

    /// <summary>The saved toys are back: the toys that the base then holds.</summary>
    public const string Restored = "restored";

    public const string WriteBegun = "write begun";
    public const string WriteDone = "write done";
    public const string WriteFailed = "write failed";

    /// <summary>The player has paid for a toy: the money left, the toys held before it, and the last write.</summary>
    public const string Paid = "paid";

    /// <summary>The player has sold a toy before the saved toys were back: the toy, and the last write begun.</summary>
    public const string Sold = "sold";

    public const string WalkingHome = "walking home";
    public const string RebirthOpen = "rebirth open";
    public const string Violation = "violation";

    /// <summary>The game died of an exception that no check raised.</summary>
    public const string Crash = "crash";

    private static readonly JsonSerializerOptions Json =
        new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    /// <summary>What <see cref="Text"/> holds, read once however often it is asked for.</summary>
    [JsonIgnore]
    public SavedState? Saved => Text == null ? null : field ??= SavedState.Parse(Text);

    public string ToLine() => JsonSerializer.Serialize(this, Json);

    /// <summary>None for the line that was being written when the game was killed, which may be torn.</summary>
    public static JournalEntry? TryParse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<JournalEntry>(line, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <param name="from">Where in the file to begin, such as where a life's lines begin.</param>
    public static List<JournalEntry> ReadAll(string path, long from = 0)
    {
        if (!File.Exists(path))
            return [];

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = from;
        using var reader = new StreamReader(file);
        return [.. reader.ReadToEnd().Split('\n').Select(TryParse).OfType<JournalEntry>()];
    }
}
