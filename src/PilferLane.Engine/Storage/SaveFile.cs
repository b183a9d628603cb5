using System.Buffers;
using System.Text.Json;

namespace PilferLane.Engine.Storage;

/// <summary>
/// The save on disk. A write goes to a scratch file that then takes the save's name in one step, so the save is whole
/// at every moment; the version it replaces becomes the last good copy.
/// </summary>
internal sealed class SaveFile(string path, bool flushToDisk, TextWriter errors)
{
    private readonly string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
    private readonly string scratchPath = path + ".new";
    private readonly string lastGoodPath = Path.ChangeExtension(path, ".last-good.json");
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>
    /// Where the unreadable save goes when it is replaced; null once it has gone, or when there is none.
    /// </summary>
    private string? asidePath;

    /// <summary>What a start on an unreadable save does instead, said once the save is out of the way.</summary>
    private string? outcome;

    /// <summary>The player has heard that the save is unreadable, but not yet where it is kept.</summary>
    private bool isAsideUntold;

    /// <summary>The last write failed, so memory holds changes that the file lacks.</summary>
    public bool IsBehind { get; private set; }

    /// <summary>Heard before each write begins, with the text that the file is to hold.</summary>
    public event Action<string>? Starting;

    /// <summary>Heard as each write ends, with whether the file now holds it.</summary>
    public event Action<bool>? Ended;

    public Dictionary<string, SaveEntry> Load()
    {
        // Windows replaces a file by two renames. A game that ended between them left its save in the scratch file.
        if (!Path.Exists(path))
            return TryRead(scratchPath) is { } orphaned ? Restore(orphaned) : [];
        if (TryRead(path) is { } saved)
            return saved;

        var lastGood = TryRead(lastGoodPath);
        asidePath = UnusedAsidePath();
        outcome = lastGood == null ? "a fresh game starts" : "the last good copy is used";
        return Restore(lastGood ?? []);
    }

    public void Write(Dictionary<string, SaveEntry> entries)
    {
        Compose(entries);
        Starting?.Invoke(System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
        try
        {
            WriteScratch();
            if (asidePath != null && Directory.Exists(path))
                Directory.Move(path, asidePath);
            if (Path.Exists(path))
                File.Replace(scratchPath, path, asidePath ?? lastGoodPath);
            else
                File.Move(scratchPath, path);
            IsBehind = false;
            Ended?.Invoke(true);
            TellWhereTheUnreadableSaveIs();
        }
        catch (Exception fault) when (FileFaults.Includes(fault))
        {
            if (asidePath != null && !isAsideUntold)
            {
                Report($"The save {path} is unreadable and {outcome}.");
                isAsideUntold = true;
            }

            if (!IsBehind)
                Report($"Progress could not be saved to {path}, and is kept until it can be: {fault.Message}");
            IsBehind = true;
            Ended?.Invoke(false);
        }
    }

    private void TellWhereTheUnreadableSaveIs()
    {
        if (asidePath == null)
            return;

        string aside = Path.GetFileName(asidePath);
        Report(isAsideUntold
            ? $"The unreadable save is now kept as {aside}."
            : $"The save {path} is unreadable: it is kept as {aside} and {outcome}.");
        asidePath = null;
    }

    private static Dictionary<string, SaveEntry>? TryRead(string from)
    {
        try
        {
            // A pipe or a device would keep the start waiting for it, and is no save anyway. Neither has a length.
            if (new FileInfo(from) is not { Exists: true, Length: > 0 })
                return null;

            using var stream = File.OpenRead(from);
            var entries = new Dictionary<string, SaveEntry>();
            foreach (var property in JsonSerializer.Deserialize<JsonElement>(stream).EnumerateObject())
                entries[property.Name] = new SaveEntry(property.Value);
            return entries;
        }
        // JSON that is not an object, and a key that is not text, both come as an invalid operation.
        catch (Exception fault) when (fault is JsonException or InvalidOperationException || FileFaults.Includes(fault))
        {
            return null;
        }
    }

    private Dictionary<string, SaveEntry> Restore(Dictionary<string, SaveEntry> entries)
    {
        Write(entries);
        return entries;
    }

    private void Compose(Dictionary<string, SaveEntry> entries)
    {
        buffer.ResetWrittenCount();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, entry) in entries)
        {
            // Copied as text, so that values this version does not understand come through untouched.
            writer.WritePropertyName(key);
            writer.WriteRawValue(SaveJson.Text(entry.Json), skipInputValidation: true);
        }

        writer.WriteEndObject();
    }

    private void WriteScratch()
    {
        Directory.CreateDirectory(folder);
        using var scratch = File.OpenHandle(scratchPath, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(scratch, buffer.WrittenSpan, 0);
        if (flushToDisk)
            RandomAccess.FlushToDisk(scratch);
    }

    private string UnusedAsidePath() => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.ChangeExtension(path, $".unreadable-{number}.json"))
        .First(candidate => !Path.Exists(candidate));

    private void Report(string message)
    {
        errors.WriteLine(message);
        Log.Error(message);
    }
}
