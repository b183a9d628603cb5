using System.Text.Json;
using System.Text.Json.Nodes;
using PilferLane.Game.Core;

namespace PilferLane.Bench.Kill;

/// <summary>What a save file holds, in the terms in which a loss is counted.</summary>
/// <param name="Money">None where the save has none yet, and a start begins with its own.</param>
internal sealed record SavedState(string Text, float? Money, int Rebirth, List<string> Toys, HashSet<string> Flags)
{
    private static readonly string[] FlagPrefixes =
        [DataManager.UNLOCK_CHARACTER, DataManager.EXCLUSIVE_CHARACTER, DataManager.CHARACTER_SKIN_UNLOCK];

    /// <summary>None when the text is no JSON object.</summary>
    public static SavedState? Parse(string text)
    {
        JsonObject save;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject parsed)
                return null;
            save = parsed;
        }
        catch (JsonException)
        {
            return null;
        }

        List<string> toys =
        [
            .. (save[DataManager.CURRENT_CHARACTERS] as JsonArray ?? [])
                .Select(record => record?["characterId"]?.GetValue<string>() ?? ""),
        ];
        toys.Sort(StringComparer.Ordinal);
        HashSet<string> flags =
        [
            .. from entry in save
               where FlagPrefixes.Any(prefix => entry.Key.StartsWith(prefix, StringComparison.Ordinal))
               where entry.Value is JsonValue value && value.TryGetValue(out bool isSet) && isSet
               select entry.Key,
        ];
        return new SavedState(
            save.ToJsonString(), Number(save[DataManager.CURRENT_MONEY]), (int)(Number(save[DataManager.CURRENT_REBIRTH]) ?? 0),
            toys, flags);
    }

    /// <summary>The toys of <paramref name="toys"/> that this save lacks, counting each as often as it is listed.</summary>
    public List<string> Lacks(IEnumerable<string> toys)
    {
        var left = Toys.CountBy(toy => toy).ToDictionary();
        return [.. toys.Where(toy => left.GetValueOrDefault(toy) is not > 0 || left[toy]-- <= 0)];
    }

    private static float? Number(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out float number) ? number : null;
}
