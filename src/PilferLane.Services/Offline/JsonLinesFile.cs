using System.Buffers;
using System.Text.Json;
using PilferLane.Engine;
using PilferLane.Engine.Storage;

namespace PilferLane.Services.Offline;

/// <summary>
/// A file of reports, one dated JSON object a line. A full file replaces the one before it, so two files at most are
/// kept.
/// </summary>
public sealed class JsonLinesFile(string path, TimeProvider calendar, long maxBytes = 500_000)
{
    private bool hasWarned;

    public void Append(string kind, params ReadOnlySpan<(string Name, object Value)> details)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo(Path.ChangeExtension(path, ".older.jsonl"), overwrite: true);
            File.AppendAllBytes(path, Compose(kind, details));
        }
        catch (Exception fault) when (FileFaults.Includes(fault))
        {
            // A lost report is no reason to trouble the player.
            if (!hasWarned)
                Log.Warning($"Reports cannot be written to {path}: {fault.Message}");
            hasWarned = true;
        }
    }

    // Written by hand: the first report comes while the loading bar moves, and the serialiser is slow to warm up.
    private ReadOnlySpan<byte> Compose(string kind, ReadOnlySpan<(string Name, object Value)> details)
    {
        var line = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(line);
        json.WriteStartObject();
        json.WriteString("time", calendar.GetUtcNow());
        json.WriteString("event", kind);
        json.WriteStartObject("details");
        foreach (var (name, value) in details)
        {
            if (value is double number && double.IsFinite(number))
                json.WriteNumber(name, number);
            else
                json.WriteString(name, value.ToString());
        }

        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        line.Write("\n"u8);
        return line.WrittenSpan;
    }
}
