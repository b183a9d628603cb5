using System.Text;
using System.Text.Json;
using PilferLane.Engine.Storage;

namespace PilferLane.Game.Content;

/// <summary>
/// Reads the JSON files of a content folder, strictly, and turns every fault into one line that names the file.
/// </summary>
public sealed class ContentFolder(string path)
{
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>The content that is copied beside the program.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string FullPath => path;

    /// <summary>Reads a file whose top level is one object.</summary>
    public T Read<T>(string file, Func<ContentEntry, T> read)
    {
        using var document = Parse(file);
        return ContentEntry.Read(document.RootElement, file, "", read);
    }

    /// <summary>The JSON files of a subfolder, in a fixed order; none when there is no such folder.</summary>
    public IEnumerable<string> FilesIn(string folder)
    {
        var directory = new DirectoryInfo(Path.Combine(path, folder));
        var files = directory.Exists ? directory.GetFiles("*.json") : [];
        return files.Select(file => $"{folder}/{file.Name}").Order(StringComparer.Ordinal);
    }

    private JsonDocument Parse(string file)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(Path.Combine(path, file), StrictUtf8), Options);
        }
        catch (DecoderFallbackException)
        {
            throw new ContentException($"content/{file}: the file must be saved as UTF-8.");
        }
        catch (JsonException error)
        {
            string reason = error.Message.Split(" LineNumber:")[0];
            string line = error.LineNumber is { } number ? $" in line {number + 1}" : "";
            throw new ContentException($"content/{file}: broken JSON{line}: {reason}");
        }
        catch (Exception error) when (FileFaults.Includes(error))
        {
            throw new ContentException($"content/{file}: the file is missing or cannot be read.");
        }
    }
}
