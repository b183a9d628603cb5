using System.Text.Json.Nodes;
using PilferLane.Game.Content;
using PilferLane.Harness;

namespace PilferLane.Bench.Sim;

/// <summary>The shipped content with several times the walkers and slots, in a town of the same size.</summary>
internal static class CrowdedContent
{
    /// <summary>The length of a row over which the slots that replace one are spread.</summary>
    private const float SlotSpread = 1.6f;

    public static GameContent Load(int times)
    {
        using var copy = new ContentCopy();
        copy.Edit("characters.json", file => Multiply(file["lane"]!, "maxWalkers", times));
        copy.Edit("rebirth.json", file =>
        {
            foreach (var floor in file["rebirths"]!.AsArray().Last()!["floors"]!.AsArray())
                Multiply(floor!, "slots", times);
        });
        copy.Edit("map.json", file =>
        {
            foreach (var floor in file["basePlan"]!["floors"]!.AsArray())
                floor!["slots"] = new JsonArray([.. floor["slots"]!.AsArray().SelectMany(slot => Split(slot!, times))]);
        });
        return copy.Load();
    }

    private static void Multiply(JsonNode entry, string field, int times) => entry[field] = (int)entry[field]! * times;

    private static IEnumerable<JsonNode> Split(JsonNode slot, int times) => Enumerable.Range(0, times).Select(i =>
    {
        var copy = slot.DeepClone();
        copy["at"]![2] = (float)slot["at"]![2]! + SlotSpread * ((i + 0.5f) / times - 0.5f);
        return copy;
    });
}
