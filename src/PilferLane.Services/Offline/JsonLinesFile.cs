using System.Text.Json;
using System.Text.Json.Nodes;
using PilferLane.Engine;
using PilferLane.Engine.Storage;

namespace PilferLane.Services.Offline;

/// <summary>
/// A file of reports, one dated JSON object a line. A full file replaces the one before it, so two files at most are kept.
/// </summary>
public sealed class JsonLinesFile(string path, TimeProvider calendar, long maxBytes = 500_000)
{
    private bool hasWarned;

    public void Append(string kind, object? details = null)
    {
        var line = new JsonObject { ["time"] = calendar.GetUtcNow(), ["event"] = kind };
        if (details != null)
            line["details"] = JsonSerializer.SerializeToNode(details, JsonSerializerOptions.Web);

        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo(Path.ChangeExtension(path, ".older.jsonl"), overwrite: true);
            File.AppendAllText(path, line.ToJsonString() + "\n");
        }
        catch (Exception fault) when (FileFaults.Includes(fault))
        {
            // A lost report is no reason to trouble the player.
            if (!hasWarned)
                Log.Warning($"Reports cannot be written to {path}: {fault.Message}");
            hasWarned = true;
        }
    }
}
